namespace Engine;

/// <summary>Where a control reads whether keys are held: the raw input, or a filtered view of it.</summary>
public interface IKeyLevels
{
    bool GetKey(Key key);
}
