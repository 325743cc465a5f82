using Game.Flow;

namespace Game8;

/// <summary>A shape button at the bottom of the screen: a press (or its key) makes the jumper hop to the tile of that
/// shape in the next line, and the button pulses green.</summary>
public sealed class UIButtonShape : RoundBehaviour
{
    internal Image? _img;
    internal int _id;
    internal Key _key = Key.None;
    internal Key _altKey = Key.None;

    private readonly Action _onPulseEnd;

    public UIButtonShape() => _onPulseEnd = OnPulseEnd;

    /// <summary>Pulses started, for the tests.</summary>
    public int Pulses { get; private set; }

    /// <summary>Bound to the button with its shape number as <paramref name="id"/>.</summary>
    public void OnClick(int id)
    {
        var player = Game8Control.I?.PlayerControl;
        if (player is null || !player.JumpToShape((TypeShape)id)) return;
        Pulses++;
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(1.25f, 0.125f).SetLoops(2, LoopType.Yoyo).OnComplete(_onPulseEnd);
        if (_img is not null) _img.Color = ShapeBridgeTuning.ButtonPulse;
    }

    /// <summary>Bound to the button's click (no argument).</summary>
    public void ClickMe() => OnClick(_id);

    protected override void OnFrame()
    {
        if ((_key != Key.None && RoundInput.GetKeyDown(_key)) || (_altKey != Key.None && RoundInput.GetKeyDown(_altKey))) OnClick(_id);
    }

    private void OnPulseEnd()
    {
        if (_img is not null) _img.Color = Color.White;
    }
}
