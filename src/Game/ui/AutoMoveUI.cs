using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Slides an element back and forth between two anchored positions while it is shown (a pointing hand, an arrow).</summary>
public sealed class AutoMoveUI : Behaviour
{
    internal Vector3 _posFrom;
    internal Vector3 _posTo;
    internal float _timeMove = 1f;

    protected override void OnEnable()
    {
        if (Transform is not RectTransform rect) return;
        rect.AnchoredPosition3D = _posFrom;
        rect.AnchoredMoveTo(_posTo, _timeMove, ease: Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
