using System.Numerics;
using Engine;
using Game.Services;

/// <summary>Keeps copies of the visual effects made up front, by kind, so that playing one during play creates
/// nothing: <see cref="PlayEffect"/> shows the first hidden copy at a position and hides it again after its time.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    internal List<EffectObject> _effects = new();

    private readonly Dictionary<TypeEffect, List<SceneObject>> _mapper = new();
    private readonly Dictionary<TypeEffect, Template> _templates = new();
    private readonly HashSet<TypeEffect> _reportedMissing = new();
    private readonly TimedHideList _hides = new();

    /// <summary>Copies of a kind made so far (0 for a kind without a row).</summary>
    public int CountOf(TypeEffect type) => _mapper.TryGetValue(type, out var list) ? list.Count : 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second copy removes itself and fills nothing.
        if (!ReferenceEquals(I, this)) return;
        for (int r = 0; r < _effects.Count; r++)
        {
            var row = _effects[r];
            row.Name = row.Type.ToString();
            if (!_mapper.TryGetValue(row.Type, out var list)) _mapper[row.Type] = list = new List<SceneObject>(Math.Max(4, row.CountInit));
            if (row.Obj is null) continue;
            _templates.TryAdd(row.Type, row.Obj);
            for (int i = 0; i < row.CountInit; i++)
            {
                var copy = Instantiate(row.Obj, Transform);
                copy.SetActive(false);
                list.Add(copy);
            }
        }
    }

    protected override void OnFrame() => _hides.Update(Time.TimeAsDouble);

    /// <summary>Shows an effect of the kind at the world position <paramref name="pos"/> and returns it; it hides after
    /// <paramref name="time"/> seconds of game time (0: it stays until hidden). A kind without a row gives null.</summary>
    public SceneObject? PlayEffect(TypeEffect type, Vector3 pos, float time)
    {
        if (!_mapper.TryGetValue(type, out var list))
        {
            if (_reportedMissing.Add(type)) Log.Warning($"EffectManager has no row for the effect {type}; nothing is shown");
            return null;
        }
        SceneObject? effect = null;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveSelf) continue;
            effect = list[i];
            break;
        }
        if (effect is not null)
        {
            effect.Transform.Position = pos;
            effect.SetActive(true);
        }
        else
        {
            if (list.Count == 0 || !_templates.TryGetValue(type, out var template))
            {
                if (_reportedMissing.Add(type)) Log.Warning($"EffectManager has no copies of the effect {type} to grow from; nothing is shown");
                return null;
            }
            Log.Warning("PLEASE ADD MORE POOL: " + type);
            // Placed before it joins the world, so it starts where it is shown.
            effect = template();
            effect.Transform.Position = pos;
            effect.Transform.SetParent(Transform, keepWorldPose: true);
            list.Add(effect);
        }
        if (time != 0f) _hides.Add(effect, Time.TimeAsDouble + time);
        return effect;
    }

    /// <summary>Hides every shown effect of the kind.</summary>
    public void HideEffectOne(TypeEffect type)
    {
        if (!_mapper.TryGetValue(type, out var list)) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i].ActiveSelf) list[i].SetActive(false);
    }

    /// <summary>Hides every effect of every kind (the game master does this when it reloads the round).</summary>
    public void HideEffectAll()
    {
        for (int r = 0; r < _effects.Count; r++) HideEffectOne(_effects[r].Type);
    }
}
