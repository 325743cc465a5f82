using Engine;
using Engine.Characters;
using Engine.Rendering;
using Game.Core;
using Game.Screens.Hats;
using Game.Services;

namespace Game.Scenes;

/// <summary>Puts the hats of the skin table on characters built with <see cref="HumanoidFigure"/>.</summary>
public static class HatDressing
{
    /// <summary>The player's character: every hat in its hat slot, in skin ID order, the equipped one shown, following
    /// the shop's preview. Call on the detached figure before it is added to the scene.</summary>
    public static PlayerHat DressPlayer(SceneObject character)
    {
        var figure = Figure(character);
        return character.AddComponent(new PlayerHat { _allHats = HatCatalog.BuildAll(figure.HatSlot) });
    }

    /// <summary>The player's figure in <paramref name="look"/>, dressed in its hats, that falls as a ragdoll.</summary>
    public static SceneObject PlayerFigure(CharacterLook look)
    {
        var figure = HumanoidFigure.Build(look, "Main");
        DressPlayer(figure);
        RagdollControl.Attach(figure);
        return figure;
    }

    /// <summary>A party player's character: just their own hat, <paramref name="hat"/> of the skin table.</summary>
    public static void DressWith(SceneObject character, int hat) => Figure(character).SetHat(HatCatalog.Build(hat));

    /// <summary>Another character: nine times in ten a random hat of the table, otherwise a bare head with lighter hair.</summary>
    public static CharacterHat DressExtra(SceneObject character)
    {
        var figure = Figure(character);
        var random = character.AddComponent(new RandomHat { _allHats = HatCatalog.BuildAll(figure.HatSlot) });
        var hair = new List<MeshRenderer>(1);
        foreach (var renderer in character.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.SceneObject.Name == nameof(BodyPart.Hair)) hair.Add(renderer);
        var hatMaterial = new Material(figure.Look.Hair, "Hair");
        var bareMaterial = new Material(CastColours.BareHair, "BareHair");
        return character.AddComponent(new CharacterHat
        {
            _meshRenderers = hair.ToArray(),
            _characterHatMat = hatMaterial,
            _characterNoHatMat = bareMaterial,
            _randomHat = random,
        });
    }

    private static CharacterFigure Figure(SceneObject character)
        => character.GetComponent<CharacterFigure>()
           ?? throw new ArgumentException($"'{character.Name}' is not a humanoid figure (no CharacterFigure)", nameof(character));
}
