namespace LastLine.Platform.Core;

/// <summary>
/// The keyboard keys the engine passes on, by the name printed on them: hosts map their window
/// library's key codes onto these, so nothing above the host knows that library. Escape is not one
/// of them: it is the back key (<see cref="InputEventKind.BackPress"/>).
/// </summary>
public enum GameKey
{
    None,
    Space,
    Enter,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
}
