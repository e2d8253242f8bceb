using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Automation.Monkey;

/// <summary>Faults planted in a game so the random player's checks can be seen to catch them.</summary>
internal static class Saboteurs
{
    /// <summary>Puts a component on an object that outlives every scene load.</summary>
    public static T Plant<T>(Engine engine) where T : Behaviour, new() =>
        engine.PersistentScene.CreateObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Throws in its frame hook whenever a level's pause panel shows.</summary>
    internal sealed class BreaksOnPause : Behaviour
    {
        protected override void OnFrame()
        {
            if (Engine.FindComponent<GameManagerGP>() is { GamePausedPanel.ActiveInHierarchy: true })
            {
                throw new InvalidOperationException("planted fault: the pause panel was opened");
            }
        }
    }

    /// <summary>Starts the clock whenever a level's pause panel shows (what answering the offer behind it once did).</summary>
    internal sealed class StartsTheClockBehindPause : Behaviour
    {
        protected override void OnLateFrame()
        {
            if (Engine.FindComponent<GameManagerGP>() is { GamePausedPanel.ActiveInHierarchy: true }) Engine.Clock.TimeScale = 1f;
        }
    }

    /// <summary>
    /// Holds the main menu's own panel back for its first seconds of real time in each menu scene,
    /// showing nothing to press meanwhile, as a splash or a slow load would: a screen that only
    /// needs a wait.
    /// </summary>
    internal sealed class DelaysTheMainMenu : Behaviour
    {
        public const double Seconds = 12;

        private Scene? _scene;
        private double _since;
        private bool _holding;

        /// <summary>How many times the menu was held back and then let through.</summary>
        public int Delays { get; private set; }

        protected override void OnLateFrame()
        {
            if (Engine.FindComponent<GameManagerMM>() is not { MainMenuPanel: { } panel })
            {
                _scene = null;
                return;
            }
            if (Engine.ActiveScene != _scene)
            {
                _scene = Engine.ActiveScene;
                _since = Engine.Clock.RealTime;
            }
            bool early = Engine.Clock.RealTime - _since < Seconds;
            if (early && panel.ActiveSelf)
            {
                panel.SetActive(false);
                _holding = true;
            }
            else if (!early && _holding)
            {
                panel.SetActive(true);
                _holding = false;
                Delays++;
            }
        }
    }

    /// <summary>Keeps the main menu's own panel switched off, so the menu can never be reached.</summary>
    internal sealed class HidesTheMainMenu : Behaviour
    {
        protected override void OnLateFrame()
        {
            if (Engine.FindComponent<GameManagerMM>() is { MainMenuPanel: { ActiveSelf: true } panel }) panel.SetActive(false);
        }
    }
}
