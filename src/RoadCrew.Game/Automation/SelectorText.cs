using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation;

/// <summary>The text a selector shows: a label's text, a button's caption, a slider's value, or a field's value.</summary>
public static class SelectorText
{
    /// <summary>The text, or a failure when the selector shows none.</summary>
    public static string Read(SelectorMatch match)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (match.IsValue) return ScenarioArgs.Show(match.Value);
        match.RequireObject();
        if (match.Find<Label>() is { } label) return label.Text;
        if (match.Find<Slider>() is { } slider) return ScenarioArgs.Show(slider.Value);
        if (match.Find<Button>() is { Caption: { } caption }) return caption;
        throw new ScenarioFailureException($"{match.Selector} has no label, caption or slider value");
    }
}
