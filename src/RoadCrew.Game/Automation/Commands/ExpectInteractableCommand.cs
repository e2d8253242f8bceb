/*
 * Serves two opposite commands with one class: the constructor takes the command's name together
 * with the flag value it demands, and Run fails when the widget's Interactable differs from that
 * value.
 */
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-interactable SELECTOR</c> / <c>expect-not-interactable SELECTOR</c>: a button's or slider's interactable flag.</summary>
public sealed class ExpectInteractableCommand : ScenarioCommand
{
    private readonly bool _want;

    public ExpectInteractableCommand(string name, bool wantInteractable)
        : base(name, name + " SELECTOR", 1, 1) => _want = wantInteractable;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0], forClick: true);
        match.RequireObject();
        // The slider is read only when there is no button. An object with neither fails in both
        // forms, so the negative command does not pass on a plain label.
        bool interactable = match.Find<Button>() is { } b ? b.Interactable
            : match.Find<Slider>() is { } s ? s.Interactable
            : throw new ScenarioFailureException($"{args[0]} is not a button or a slider");
        if (interactable != _want)
        {
            throw new ScenarioFailureException($"expected {args[0]} to be {(_want ? "interactable" : "not interactable")}, but it is {(interactable ? "interactable" : "not interactable")}");
        }
    }
}
