/*
 * Builds a fresh list of rows on each call, pairing an effect kind with the EffectTemplates method
 * that makes a copy and a starting count; the methods are passed on uncalled, so no scene object
 * is built here.
 */
namespace Game.Services.Effects;

/// <summary>The effect rows every game scene holds: each kind the game shows, with the copies made up front.</summary>
internal static class EffectRows
{
    /// <summary>
    /// Kinds may share a look yet keep their own row and count: Dust serves three kinds with 4, 2
    /// and 2 copies.
    /// </summary>
    public static List<EffectObject> Standard() =>
    [
        Row(TypeEffect.Eff_Blood, EffectTemplates.Blood, 24),
        Row(TypeEffect.Eff_Glass_Shatter, EffectTemplates.GlassShatter, 3),
        Row(TypeEffect.Eff_Confetti, EffectTemplates.Confetti, 2),
        Row(TypeEffect.Eff_Win, EffectTemplates.Confetti, 1),
        Row(TypeEffect.Eff_Dust, EffectTemplates.Dust, 4),
        Row(TypeEffect.Eff_Foot_Player, EffectTemplates.Dust, 2),
        Row(TypeEffect.Eff_Boss_Colision_Ground, EffectTemplates.Dust, 2),
        Row(TypeEffect.Eff_Splash, EffectTemplates.Splash, 2),
        Row(TypeEffect.Eff_Collect_Coin, EffectTemplates.Sparkle, 3),
    ];

    private static EffectObject Row(TypeEffect type, Engine.Template template, int count) => new() { Type = type, Obj = template, CountInit = count };
}
