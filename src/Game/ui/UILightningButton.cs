using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>A light streak that sweeps across a button from left to right, again and again while the button is shown.</summary>
public sealed class UILightningButton : Behaviour
{
    internal float _posMoveX = 250f;
    internal float _timeMove = 1f;
    internal Image? _imgMove;

    private Action? _next;

    protected override void OnCreate() => _next = Next;

    protected override void OnStart() => Sweep();

    private void Sweep()
    {
        if (_imgMove is null) return;
        var streak = _imgMove.Transform;
        _imgMove.Color = _imgMove.Color.WithAlpha(1f);
        var p = streak.LocalPosition;
        streak.LocalPosition = new Vector3(-_posMoveX, p.Y, p.Z);
        _imgMove.FadeTo(0.5f, _timeMove);
        streak.LocalMoveX(_posMoveX, _timeMove).OnComplete(_next);
    }

    private void Next()
    {
        if (IsInWorld && SceneObject.ActiveInHierarchy) Sweep();
    }
}
