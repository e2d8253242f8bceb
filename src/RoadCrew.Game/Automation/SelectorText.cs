using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation;

/// <summary>The text a selector shows: a label's text, a button's caption, a slider's value, or a field's value.</summary>
public static class SelectorText
{
    /// <summary>The text, or a failure when the selector shows none.</summary>
    public static string Read(SelectorMatch match)
    {
        if (TryRead(match, out var text)) return text;
        throw new ScenarioFailureException($"{match.Selector} has no label, caption or slider value");
    }

    /// <summary>The text if the selector shows one; fails when it finds nothing at all.</summary>
    public static bool TryRead(SelectorMatch match, out string text)
    {
        ArgumentNullException.ThrowIfNull(match);
        text = "";
        if (match.IsValue)
        {
            text = ScenarioArgs.Show(match.Value);
            return true;
        }
        match.RequireObject();
        if (match.Find<Label>() is { } label) text = label.Text;
        else if (match.Find<Slider>() is { } slider) text = ScenarioArgs.Show(slider.Value);
        else if (match.Find<Button>() is { Caption: { } caption }) text = caption;
        else return false;
        return true;
    }
}
