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
    internal int _oldCoin;

    private Action? _onChangeCoin;
    private Action<int>? _showCount;
    private int _shown = int.MinValue;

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
        _oldCoin = (int)coin;
    }

    protected override void OnDestroy() => SceneObject.KillTweens();

    private void OnChangeCoin()
    {
        int coin = (int)(GameMaster.I?.COIN ?? 0);
        _coinObject?.ScaleTo(Vector3.One * PunchScale, PunchSeconds).SetLoops(2, LoopType.Yoyo).SetTarget(SceneObject);
        World.Tweens.To(() => 0, _showCount!, coin, CountSeconds).From(_oldCoin).SetTarget(SceneObject);
        _oldCoin = coin;
    }

    private void ShowCount(int value)
    {
        if (_tmp is null || value == _shown) return;
        _shown = value;
        _tmp.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
