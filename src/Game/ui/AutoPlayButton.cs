using Engine.UI;

namespace Game.UI;

/// <summary>Marks a button for the automated player; it registers with the world's <see cref="IAutoPlayButtons"/>, if any, while enabled.</summary>
public sealed class AutoPlayButton : Engine.Behaviour
{
    public AutoPlayRole Role;

    public Button? Button { get; private set; }

    protected override void OnCreate() => Button = GetComponent<Button>();

    protected override void OnEnable() => World.Services.Get<IAutoPlayButtons>()?.Register(this);

    protected override void OnDisable() => World.Services.Get<IAutoPlayButtons>()?.Unregister(this);
}
