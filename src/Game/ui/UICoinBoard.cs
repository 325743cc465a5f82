/*
 * Keeps a coin label in step with GameMaster's balance. OnStart writes the balance at once; after
 * that each OnChangeCoin event, heard only while enabled, pulses the icon and starts a one-second
 * tween that feeds ShowCount. Both tweens target the SceneObject, so OnDestroy stops them
 * together.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Shows the coin balance; on every coin change the coin icon pulses and the label counts to the new balance.</summary>
public sealed class UICoinBoard : Behaviour
{
    private const float PunchScale = 1.15f;
    private const float PunchSeconds = 0.15f;
    private const float CountSeconds = 1f;

    internal Label? _tmp;
    internal Transform? _coinObject;
    internal long _oldCoin;

    private Action? _onChangeCoin;
    private Action<float>? _showCount;
    private long _countFrom;
    private long _countTo;
    /// <summary>
    /// Last value ShowCount wrote; long.MinValue lets the first one past its repeat check.
    /// </summary>
    private long _shown = long.MinValue;
    private Tween _count;

    protected override void OnCreate()
    {
        _onChangeCoin = OnChangeCoin;
        _showCount = ShowCount;
    }

    protected override void OnEnable() => EventManager.OnChangeCoin += _onChangeCoin;

    protected override void OnDisable() => EventManager.OnChangeCoin -= _onChangeCoin;

    protected override void OnStart()
    {
        long coin = GameMaster.I?.COIN ?? 0;
        if (_tmp is not null) _tmp.Text = coin.ToString(CultureInfo.InvariantCulture);
        _oldCoin = coin;
    }

    protected override void OnDestroy() => SceneObject.KillTweens();

    private void OnChangeCoin()
    {
        long coin = GameMaster.I?.COIN ?? 0;
        _coinObject?.ScaleTo(Vector3.One * PunchScale, PunchSeconds).SetLoops(2, LoopType.Yoyo).SetTarget(SceneObject);
        // The count runs on a 0..1 fraction: tweened numbers are floats, too coarse for large balances.
        _countFrom = _oldCoin;
        _countTo = coin;
        // Stops a count still running, so two tweens don't write the label; the new one starts
        // from the previous target, not the number on screen.
        _count.Kill();
        _count = World.Tweens.To(() => 0f, _showCount!, 1f, CountSeconds).SetTarget(SceneObject);
        _oldCoin = coin;
    }

    private void ShowCount(float fraction)
    {
        // The end takes _countTo itself, free of rounding; before it, 100 to 250 at 0.5 gives 100
        // + 75 = 175.
        long value = fraction >= 1f ? _countTo : _countFrom + (long)Math.Round(((double)_countTo - _countFrom) * fraction);
        if (_tmp is null || value == _shown) return;
        _shown = value;
        _tmp.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
