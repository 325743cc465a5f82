namespace Engine;

/// <summary>A gamepad's buttons by their place on the pad (A is the bottom face button). The last four are the left
/// stick pushed past half-way, so a stick can be bound like a d-pad.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Up,
    Down,
    Left,
    Right,
    Start,
    Back,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}
