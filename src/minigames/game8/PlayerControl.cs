/*
 * Takes the jumper through one hop at a time. JumpToShape checks that the board is open, closes it
 * and starts a tween, and Landed runs when that tween completes. A true tile asks the board for
 * its next line, or, past the last line, the board calls back into JumpToWin. A false tile leads
 * to Fall and the end of the round. _target carries the tile from takeoff to landing.
 */
using Engine.Animation;
using Engine.Physics;
using MyLib;

namespace Game8;

/// <summary>The jumper: hops to the tile of the pressed shape in the next line; a false tile breaks under it and it
/// falls. Its body is kinematic until a fall.</summary>
public sealed class PlayerControl : Behaviour
{
    internal float _timeJump = 1f;
    internal float _heightJump = 2.5f;
    internal Transform? _posJumpWin;

    private Animator? _animator;
    private RagdollControl? _ragdoll;
    private static readonly Vector3 s_limpPush = new(0f, 150f, 250f);
    private RigidBody? _rigidbody;
    private Tween _jump;
    private Tile? _target;
    private readonly Action _onLanded;
    private readonly Action _onLandedWin;

    public PlayerControl()
    {
        _onLanded = Landed;
        _onLandedWin = LandedWin;
    }

    /// <summary>Jumps completed onto a tile or the goal, for the tests.</summary>
    public int Landings { get; private set; }
    /// <summary>
    /// Set by GoLimp and not reset in this class, so a fallen jumper refuses further presses; a
    /// revive loads the game again.
    /// </summary>
    public bool IsFalling { get; private set; }

    protected override void OnCreate()
    {
        _animator = GetComponentInChildren<Animator>();
        _ragdoll = GetComponentInChildren<RagdollControl>();
        _rigidbody = GetComponent<RigidBody>();
    }

    public bool JumpToShape(TypeShape typeShape)
    {
        var board = Game8Control.I?.Board;
        if (board is null || !board.IsCanJump() || IsFalling || !GamePlayControl.IsRoundLive) return false;
        var tile = board.GetTileJump(typeShape);
        if (tile is null) return false;
        // Closed before takeoff, so a second press in mid-air is refused. The board opens again
        // once the next line has settled.
        board._isCanJump = false;
        JumpTo(tile);
        return true;
    }

    private void JumpTo(Tile tile)
    {
        _target = tile;
        _animator?.SetTrigger("Jump");
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Jump, 0);
        var at = tile.Transform.Position;
        // Only X and Z come from the tile. Y is 0, the height of the platforms' top faces.
        _jump = Transform.JumpTo(new Vector3(at.X, 0f, at.Z), _heightJump, 1, _timeJump, Ease.Linear).OnComplete(_onLanded);
    }

    private void Landed()
    {
        Landings++;
        _animator?.SetTrigger("Idle");
        Game8Control.I?.StartCountDown();
        var tile = _target;
        if (tile is null) return;
        if (tile.IsTrue)
        {
            HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
            Game8Control.I?.Board?.ShowNextLine(0f);
            return;
        }
        Fall();
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_GlassBreak, 0);
        tile.Break();
        GameMaster.I?.GameOver();
    }

    public void JumpToWin()
    {
        // Game8Control sets the goal from the board in play, since boards of different lengths end
        // at different depths.
        if (_posJumpWin is null) return;
        _animator?.SetTrigger("Jump");
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_Jump, 0);
        _jump = Transform.JumpTo(_posJumpWin.Position, _heightJump, 1, _timeJump, Ease.Linear).OnComplete(_onLandedWin);
    }

    private void LandedWin()
    {
        Landings++;
        _animator?.SetTrigger("Victory");
        Transform.RotateTo(new Vector3(0f, 180f, 0f), 0.25f);
        GameMaster.I?.GameWin();
    }

    /// <summary>
    /// Also called by BoardControl.BreakAll on a time-out, so it can come in the middle of a hop.
    /// </summary>
    public void Fall()
    {
        HapticManager.I?.PlayHaptic(HapticTypes.Warning);
        GoLimp();
    }

    /// <summary>The jumper gives way to gravity: the body drops and the figure goes limp as a ragdoll.</summary>
    private void GoLimp()
    {
        IsFalling = true;
        _ragdoll?.ActiveRagdoll(true);
        _ragdoll?.AddForce(s_limpPush);
        // Ends a hop still in progress; otherwise the tween would go on setting the position
        // against gravity.
        _jump.Kill();
        if (_rigidbody is null) return;
        // The body is built kinematic and without gravity so that tweens can move it; both
        // settings must change before it can drop.
        _rigidbody.IsKinematic = false;
        _rigidbody.UseGravity = true;
        // A random spin about X and Z makes falls differ.
        _rigidbody.AngularVelocity = new Vector3(Random.Range(-2f, 2f), 0f, Random.Range(-3f, 3f));
    }
}
