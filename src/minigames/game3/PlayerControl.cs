using Engine.Animation;
using Engine.Physics;
using Game.Flow;
using MyLib;

namespace Game3;

/// <summary>The player's character and the case choice: a tap on a case (a ray from the camera) opens it; on keys,
/// Left/Right or 1–N move the marker between the cases and Enter opens the marked one. The character hides while
/// the candy is carved and comes back to cheer at the win.</summary>
public sealed class PlayerControl : RoundBehaviour
{
    private const float RayLength = 100f;

    internal LayerMask _layerSelect = LayerMask.Everything;
    internal bool _isActive;
    internal bool _isSelectDone;
    /// <summary>The cases in the order the number keys pick them.</summary>
    internal DalgonaCase[] _cases = [];
    /// <summary>Hovers over the case the keys have marked while the choice is open.</summary>
    internal SceneObject? _marker;
    internal float _markerHeight = 0.9f;
    internal int _marked;

    private Animator? _animator;
    private Camera? _camera;

    protected override void OnCreate()
    {
        _animator = GetComponentInChildren<Animator>();
        _camera = World.Rendering.MainCamera;
    }

    /// <summary>Shows the character and opens the choice.</summary>
    public void Active()
    {
        SceneObject.SetActive(true);
        _isActive = true;
        Mark(_marked);
    }

    public void ShowWin()
    {
        SceneObject.SetActive(true);
        _animator?.SetTrigger("Victory");
    }

    protected override void OnFrame()
    {
        if (!_isActive || _isSelectDone) return;
        if (ChooseByKeys()) return;
        if (!RoundInput.PointerPressed) return;
        _camera ??= World.Rendering.MainCamera;
        if (_camera is null) return;
        var ray = _camera.ScreenPointToRay(RoundInput.PointerPosition);
        if (!World.Physics.Raycast(ray.Origin, ray.Direction, out var hit, RayLength, _layerSelect)) return;
        var chosen = hit.Collider.SceneObject.GetComponent<DalgonaCase>();
        if (chosen is not null) Choose(chosen);
    }

    private bool ChooseByKeys()
    {
        int count = _cases.Length;
        if (count == 0) return false;
        if (RoundInput.GetKeyDown(Key.Right)) Mark((_marked + 1) % count);
        if (RoundInput.GetKeyDown(Key.Left)) Mark((_marked + count - 1) % count);
        for (int i = 0; i < count && i < 9; i++)
            if (RoundInput.GetKeyDown(Key.Digit1 + i)) Mark(i);
        if (!RoundInput.GetKeyDown(Key.Enter)) return false;
        Choose(_cases[_marked]);
        return true;
    }

    private void Mark(int index)
    {
        if (_cases.Length == 0) return;
        _marked = Math.Clamp(index, 0, _cases.Length - 1);
        if (_marker is null) return;
        _marker.SetActive(true);
        var at = _cases[_marked].Transform.Position;
        _marker.Transform.Position = at with { Y = at.Y + _markerHeight };
    }

    private void Choose(DalgonaCase chosen)
    {
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_ChooseCase, 0);
        chosen.Active();
        _isSelectDone = true;
        _marker?.SetActive(false);
        SceneObject.SetActive(false);
    }
}
