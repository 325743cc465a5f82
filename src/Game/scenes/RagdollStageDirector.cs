using System.Numerics;
using Engine;

namespace Game.Scenes;

/// <summary>Drives the ragdoll stage: every few seconds the contestants fall in turn, each pushed back and up with the
/// camera shaking, and a little later all stand up again.</summary>
public sealed class RagdollStageDirector : Behaviour
{
    private const float FirstFall = 0.5f;
    private const float Between = 0.4f;
    private const float Cycle = 5f;

    internal RagdollControl[] _ragdolls = [];
    internal CameraManager? _shaker;

    private float _clock;
    private int _fallen;

    protected override void OnFrame()
    {
        _clock += Time.DeltaTime;
        if (_fallen < _ragdolls.Length && _clock >= FirstFall + _fallen * Between)
        {
            var ragdoll = _ragdolls[_fallen];
            ragdoll.ActiveRagdoll(true);
            float side = (_fallen % 2 == 0 ? -1f : 1f) * 40f;
            ragdoll.AddForce(new Vector3(side, 120f, 260f));
            _shaker?.ShakeCamera(0.35f);
            _fallen++;
        }
        if (_clock < Cycle) return;
        for (int i = 0; i < _ragdolls.Length; i++) _ragdolls[i].ActiveRagdoll(false);
        _clock = 0f;
        _fallen = 0;
    }
}
