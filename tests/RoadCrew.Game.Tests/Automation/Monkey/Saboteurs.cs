using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Automation.Monkey;

/// <summary>Faults planted in a game so the random player's checks can be seen to catch them.</summary>
internal static class Saboteurs
{
    /// <summary>Puts a component on an object that outlives every scene load.</summary>
    public static void Plant<T>(Engine engine) where T : Behaviour, new() =>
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

    /// <summary>Keeps the main menu's own panel switched off, so the menu can never be reached.</summary>
    internal sealed class HidesTheMainMenu : Behaviour
    {
        protected override void OnLateFrame()
        {
            if (Engine.FindComponent<GameManagerMM>() is { MainMenuPanel: { ActiveSelf: true } panel }) panel.SetActive(false);
        }
    }
}
