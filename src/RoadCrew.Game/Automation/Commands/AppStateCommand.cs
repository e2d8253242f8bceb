using RoadCrew.Platform.Services;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>app-state background|foreground</c>: the window loses or gets back the focus, as the desktop
/// host reports it (losing it also lets go of every key and the pointer), then one frame runs.
/// </summary>
public sealed class AppStateCommand : ScenarioCommand
{
    public AppStateCommand()
        : base("app-state", "app-state background|foreground", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) =>
        args[0] is "background" or "foreground" ? null : $"\"{args[0]}\" is not background or foreground";

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        context.EnsureStarted();
        var engine = context.Engine;
        if (args[0] == "background")
        {
            engine.Input.ReleaseAll();
            engine.App.SetState(AppState.Background);
        }
        else
        {
            engine.App.SetState(AppState.Foreground);
        }

        context.RunFrame();
    }
}
