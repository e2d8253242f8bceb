using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>
/// Keyboard and pad focus on a small screen: a 2 × 2 grid of buttons (A B / C D) and a wide
/// button E under it, on a layer that allows focus.
/// </summary>
public abstract class FocusScreen : IDisposable
{
    private protected readonly EngineFixture _f = new();
    private protected readonly Dictionary<string, Button> _buttons = [];

    private protected FocusScreen()
    {
        // Built out of reading order on purpose: the focus order comes from the layout.
        Add("D", new UiRect(300, 200, 150, 80));
        Add("A", new UiRect(100, 100, 150, 80));
        Add("E", new UiRect(100, 320, 350, 80));
        Add("B", new UiRect(300, 100, 150, 80));
        Add("C", new UiRect(100, 205, 150, 70));
        _f.Run();
    }

    public void Dispose()
    {
        _f.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected FocusNavigator Focus => _f.Engine.Ui.Focus;

    private protected InputState Input => _f.Engine.Input;

    private protected string? Focused => Focus.Focused?.Owner.Name;

    private protected void Add(string name, UiRect rect) => _buttons[name] = _f.AddButton(name, rect);

    private protected void Tap(Key key)
    {
        Input.Tap(key);
        _f.Run();
    }

    private protected string Names() => string.Join(" ", Focus.Focusables.Select(w => w.Owner.Name));
}
