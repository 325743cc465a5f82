using Engine;
using Engine.Rendering;

/// <summary>Dresses another character when its scene starts: nine times in ten a random hat (with the hat look of its
/// renderers), otherwise a bare head.</summary>
public sealed class CharacterHat : Behaviour
{
    internal MeshRenderer[] _meshRenderers = [];
    internal Material? _characterHatMat;
    internal Material? _characterNoHatMat;
    internal RandomHat? _randomHat;

    protected override void OnStart()
    {
        bool hat = Random.Range(0, 10) != 0;
        var material = hat ? _characterHatMat : _characterNoHatMat;
        if (material is not null)
            for (int i = 0; i < _meshRenderers.Length; i++) _meshRenderers[i].SharedMaterial = material;
        if (hat) _randomHat?.StartRandom();
        else _randomHat?.HideAll();
    }
}
