namespace Engine;

/// <summary>Fills the raw input of the coming frame (the window, or a script in tests).</summary>
public interface IInputSource
{
    void Poll(InputFrame frame, long frameNumber);
}
