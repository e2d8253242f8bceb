namespace RoadCrew.Platform.Input;

/// <summary>Keys of the keyboard the game can read (the host maps the physical keys onto these).</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>Escape, the back key.</summary>
    Escape,
    /// <summary>Enter (either Enter key).</summary>
    Enter,
    /// <summary>Space bar.</summary>
    Space,
    /// <summary>Arrow up.</summary>
    Up,
    /// <summary>Arrow down.</summary>
    Down,
    /// <summary>Arrow left.</summary>
    Left,
    /// <summary>Arrow right.</summary>
    Right,
    /// <summary>W.</summary>
    W,
    /// <summary>A.</summary>
    A,
    /// <summary>S.</summary>
    S,
    /// <summary>D.</summary>
    D,
    /// <summary>C.</summary>
    C,
    /// <summary>E.</summary>
    E,
    /// <summary>Q.</summary>
    Q,
    /// <summary>R.</summary>
    R,
    /// <summary>P.</summary>
    P,
    /// <summary>Shift (either).</summary>
    Shift,
    /// <summary>F1.</summary>
    F1,
    /// <summary>F2.</summary>
    F2,
    /// <summary>F11.</summary>
    F11,
    /// <summary>B.</summary>
    B,
    /// <summary>F.</summary>
    F,
    /// <summary>G.</summary>
    G,
    /// <summary>H.</summary>
    H,
    /// <summary>I.</summary>
    I,
    /// <summary>J.</summary>
    J,
    /// <summary>K.</summary>
    K,
    /// <summary>L.</summary>
    L,
    /// <summary>M.</summary>
    M,
    /// <summary>N.</summary>
    N,
    /// <summary>O.</summary>
    O,
    /// <summary>T.</summary>
    T,
    /// <summary>U.</summary>
    U,
    /// <summary>V.</summary>
    V,
    /// <summary>X.</summary>
    X,
    /// <summary>Y.</summary>
    Y,
    /// <summary>Z.</summary>
    Z,
    /// <summary>0 on the main row.</summary>
    Digit0,
    /// <summary>1 on the main row.</summary>
    Digit1,
    /// <summary>2 on the main row.</summary>
    Digit2,
    /// <summary>3 on the main row.</summary>
    Digit3,
    /// <summary>4 on the main row.</summary>
    Digit4,
    /// <summary>5 on the main row.</summary>
    Digit5,
    /// <summary>6 on the main row.</summary>
    Digit6,
    /// <summary>7 on the main row.</summary>
    Digit7,
    /// <summary>8 on the main row.</summary>
    Digit8,
    /// <summary>9 on the main row.</summary>
    Digit9,
    /// <summary>F3.</summary>
    F3,
    /// <summary>F4.</summary>
    F4,
    /// <summary>F5.</summary>
    F5,
    /// <summary>F6.</summary>
    F6,
    /// <summary>F7.</summary>
    F7,
    /// <summary>F8.</summary>
    F8,
    /// <summary>F9.</summary>
    F9,
    /// <summary>F10.</summary>
    F10,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Control (either).</summary>
    Control,
    /// <summary>Alt (either).</summary>
    Alt,
    /// <summary>Insert.</summary>
    Insert,
    /// <summary>Delete.</summary>
    Delete,
    /// <summary>Home.</summary>
    Home,
    /// <summary>End.</summary>
    End,
    /// <summary>Page up.</summary>
    PageUp,
    /// <summary>Page down.</summary>
    PageDown,
    /// <summary>Minus.</summary>
    Minus,
    /// <summary>Equals.</summary>
    Equal,
    /// <summary>Left bracket.</summary>
    LeftBracket,
    /// <summary>Right bracket.</summary>
    RightBracket,
    /// <summary>Backslash.</summary>
    Backslash,
    /// <summary>Semicolon.</summary>
    Semicolon,
    /// <summary>Apostrophe.</summary>
    Apostrophe,
    /// <summary>Comma.</summary>
    Comma,
    /// <summary>Full stop.</summary>
    Period,
    /// <summary>Slash.</summary>
    Slash,
    /// <summary>Grave accent (the key left of 1).</summary>
    Grave,
    /// <summary>0 on the keypad.</summary>
    Keypad0,
    /// <summary>1 on the keypad.</summary>
    Keypad1,
    /// <summary>2 on the keypad.</summary>
    Keypad2,
    /// <summary>3 on the keypad.</summary>
    Keypad3,
    /// <summary>4 on the keypad.</summary>
    Keypad4,
    /// <summary>5 on the keypad.</summary>
    Keypad5,
    /// <summary>6 on the keypad.</summary>
    Keypad6,
    /// <summary>7 on the keypad.</summary>
    Keypad7,
    /// <summary>8 on the keypad.</summary>
    Keypad8,
    /// <summary>9 on the keypad.</summary>
    Keypad9,
    /// <summary>Plus on the keypad.</summary>
    KeypadPlus,
    /// <summary>Minus on the keypad.</summary>
    KeypadMinus,
    /// <summary>Times on the keypad.</summary>
    KeypadMultiply,
    /// <summary>Divide on the keypad.</summary>
    KeypadDivide,
    /// <summary>Decimal point on the keypad.</summary>
    KeypadDecimal,
}
