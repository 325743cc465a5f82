using Engine.UI;

namespace Game.Autoplay;

/// <summary>Marks a button for the automated player; it registers with <see cref="AutoPlayDriver"/> while enabled.</summary>
public sealed class AutoPlayButton : Engine.Behaviour
{
    public AutoPlayRole Role;

    public Button? Button { get; private set; }

    protected override void OnCreate() => Button = GetComponent<Button>();

    protected override void OnEnable() => AutoPlayDriver.I?.Register(this);

    protected override void OnDisable() => AutoPlayDriver.I?.Unregister(this);
}
