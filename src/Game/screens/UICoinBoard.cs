/*
 * Keeps a coin label in step with the balance held by GameMaster. OnStart writes the balance at
 * once; afterwards each coin event pulses the icon and starts a one-second tween that calls
 * ShowCount with a growing fraction. The event carries no amount, so the handler reads the balance
 * itself and remembers it in _oldCoin as the start of the next count.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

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
    /// Starts at a value no real balance has, so the first counted number is written to the label.
    /// </summary>
    private long _shown = long.MinValue;
    private Tween _count;

    /// <summary>The coin balance in a dark pill with the coin icon on its left.</summary>
    public static UICoinBoard Create(Transform parent, Vector2 anchor, Vector2 position, Color? pillColour = null)
    {
        var size = new Vector2(380f, 110f);
        var pill = UiKit.Image(parent, "CoinBoard", "panel", pillColour ?? Palette.Pill, anchor, position, size);
        var coin = UiKit.Image(pill.Transform, "Coin", "coin", Color.White, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(120f, 120f));
        var label = UiKit.Text(pill.Transform, "Amount", "0", 64f, Color.White, UiKit.Center, new Vector2(40f, 2f), new Vector2(260f, 90f));
        return pill.SceneObject.AddComponent(new UICoinBoard { _tmp = label, _coinObject = coin.Transform });
    }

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

    /// <summary>
    /// Both tweens name this object as their target, so one call stops the pulse and the count
    /// before the label goes away.
    /// </summary>
    protected override void OnDestroy() => SceneObject.KillTweens();

    private void OnChangeCoin()
    {
        long coin = GameMaster.I?.COIN ?? 0;
        _coinObject?.ScaleTo(Vector3.One * PunchScale, PunchSeconds).SetLoops(2, LoopType.Yoyo).SetTarget(SceneObject);
        // The count runs on a 0..1 fraction: tweened numbers are floats, too coarse for large balances.
        _countFrom = _oldCoin;
        // Both ends must be set before the tween starts, since ShowCount reads them from these
        // fields.
        _countTo = coin;
        // Without this, two quick coin changes would leave two tweens writing to the same label.
        _count.Kill();
        _count = World.Tweens.To(() => 0f, _showCount!, 1f, CountSeconds).SetTarget(SceneObject);
        _oldCoin = coin;
    }

    private void ShowCount(float fraction)
    {
        // The last step returns the exact target, free of rounding. From 100 to 250, fraction 0.5
        // gives 100 + 75 = 175; a falling balance works alike with a negative difference.
        long value = fraction >= 1f ? _countTo : _countFrom + (long)Math.Round(((double)_countTo - _countFrom) * fraction);
        if (_tmp is null || value == _shown) return;
        _shown = value;
        _tmp.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
