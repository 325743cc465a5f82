using Engine;
using Engine.UI;

namespace Game.Party;

/// <summary>Keeps a party card's button from taking a press for its first moments on screen, so the card is read
/// before a stray click (or the built-in player) moves on.</summary>
public sealed class CardButtonHold : Behaviour
{
    public const float Seconds = 1.5f;

    private Button _button = null!;
    private float _shownAt;

    public static void Add(Button button) => button.SceneObject.AddComponent(new CardButtonHold { _button = button });

    protected override void OnEnable()
    {
        _shownAt = Time.UnscaledTime;
        _button.Interactable = false;
    }

    protected override void OnFrame()
    {
        if (Time.UnscaledTime - _shownAt < Seconds) return;
        _button.Interactable = true;
        Enabled = false;
    }
}
