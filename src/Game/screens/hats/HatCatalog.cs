/*
 * Builds the hat models and the skin table rows that go with them, tied together by skin ID.
 * BuildAll calls Build for each ID and parents the results to a head slot; Build picks one private
 * method, which adds coloured primitives to a HatBuilder, and returns the builder's root.
 * CreateSkinTable registers the icons and makes one row per hat. The ID is at once the row index,
 * the array index and the switch case, so reordering one means reordering them together.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.UI;

namespace Game.Screens.Hats;

/// <summary>The hats of the skin table, in skin ID order, each built from meshes with its base on the top of the head
/// (the figure's hat slot) and its front toward +Z. Icons of the same models are registered as sprites by name.</summary>
public static class HatCatalog
{
    /// <summary>
    /// Sets the table length, the array length and the wrap in Build. Raising it to 16 without a
    /// new switch case would make ID 15 a second sombrero.
    /// </summary>
    public const int Count = 15;

    private static readonly Color s_gold = Palette.Gold;
    private static readonly Color s_black = HatColours.Black;
    private static readonly Color s_white = HatColours.White;

    /// <summary>The sprite name of a hat's shop icon.</summary>
    public static string IconSprite(int id) => "hat_icon_" + id;

    /// <summary>The rows of the skin table: row i is skin i, "Hat i+1", the first one owned from the start.</summary>
    public static PlayerSkinDefine[] CreateSkinTable()
    {
        HatIconPainter.RegisterAll();
        var rows = new PlayerSkinDefine[Count];
        // Row 0 alone is marked as default. The rows pass through Validate before anyone else sees
        // them.
        for (int i = 0; i < Count; i++) rows[i] = new PlayerSkinDefine { IsDefault = i == 0, Icon = IconSprite(i) };
        PlayerSkinConfig.Validate(rows);
        return rows;
    }

    /// <summary>Builds every hat under <paramref name="slot"/>, all hidden, in ID order.</summary>
    public static SceneObject[] BuildAll(Transform slot)
    {
        var hats = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
        {
            // Index i must hold skin i, because PlayerHat picks the hat to show by using the skin
            // ID as the array index.
            hats[i] = slot.SceneObject.AddChild(Build(i));
            hats[i].SetActive(false);
        }
        return hats;
    }

    /// <summary>A fresh, detached hat model (ids outside the table wrap).</summary>
    public static SceneObject Build(int id)
    {
        // C# keeps the sign in a remainder, hence the added Count: -1 becomes 14, while 15 becomes
        // 0.
        id = ((id % Count) + Count) % Count;
        var b = new HatBuilder("Hat " + (id + 1));
        switch (id)
        {
            case 0: Cap(b); break;
            case 1: TopHat(b); break;
            case 2: PartyHat(b); break;
            case 3: Crown(b); break;
            case 4: Beanie(b); break;
            case 5: Cowboy(b); break;
            case 6: Viking(b); break;
            case 7: Chef(b); break;
            case 8: Wizard(b); break;
            case 9: Propeller(b); break;
            case 10: BunnyEars(b); break;
            case 11: Pirate(b); break;
            case 12: Graduation(b); break;
            case 13: Halo(b); break;
            // After the wrap, 14 is the one ID left for this branch.
            default: Sombrero(b); break;
        }
        return b.Root;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static void Cap(HatBuilder b)
    {
        var red = HatColours.Red;
        // The peak spans z 0.05 to 0.35 and the dome ends at 0.225, so 0.125 of it sticks out in
        // front.
        b.Dome(red, V(0f, -0.05f, -0.01f), V(0.46f, 0.34f, 0.47f))
         .Disc(HatColours.CapPeak, V(0f, -0.06f, 0.2f), V(0.32f, 0.025f, 0.3f))
         .Dome(s_white, V(0f, 0.03f, 0.19f), V(0.1f, 0.1f, 0.04f), V(-35f, 0f, 0f))
         .Dome(s_white, V(0f, 0.115f, -0.01f), V(0.05f, 0.05f, 0.05f));
    }

    private static void TopHat(HatBuilder b)
    {
        // The crown is 0.34 high around y 0.12, so its foot at -0.05 meets the brim. The band is
        // slightly wider than the crown, or it would vanish inside it.
        b.Disc(s_black, V(0f, -0.05f, 0f), V(0.56f, 0.03f, 0.56f))
         .Disc(s_black, V(0f, 0.12f, 0f), V(0.34f, 0.34f, 0.34f))
         .Disc(HatColours.TopHatBand, V(0f, 0.0f, 0f), V(0.355f, 0.07f, 0.355f))
         .Box(s_gold, V(0f, 0.0f, 0.175f), V(0.08f, 0.06f, 0.02f));
    }

    private static void PartyHat(HatBuilder b)
    {
        var pink = HatColours.PartyPink;
        // The cone runs from y -0.07 to 0.35. Ring diameters shrink with it, from 0.3 through 0.22
        // to 0.13, to hug its slope, and the white ball covers the tip.
        b.Cone(HatColours.Yellow, V(0f, 0.14f, 0f), V(0.32f, 0.42f, 0.32f))
         .Ring(pink, V(0f, -0.04f, 0f), V(0.3f, 0.25f, 0.3f))
         .Ring(HatColours.PartyBlue, V(0f, 0.06f, 0f), V(0.22f, 0.22f, 0.22f))
         .Ring(pink, V(0f, 0.16f, 0f), V(0.13f, 0.2f, 0.13f))
         .Dome(s_white, V(0f, 0.36f, 0f), V(0.1f, 0.1f, 0.1f));
    }

    private static void Crown(HatBuilder b)
    {
        b.Disc(s_gold, V(0f, 0f, 0f), V(0.36f, 0.1f, 0.36f));
        for (int i = 0; i < 5; i++)
        {
            // Points stand 72 degrees apart on a circle of radius 0.15. Point 0 has sine 0 and
            // cosine 1, so it faces front.
            float a = i * MathF.Tau / 5f;
            var p = V(MathF.Sin(a) * 0.15f, 0.1f, MathF.Cos(a) * 0.15f);
            b.Cone(s_gold, p, V(0.1f, 0.13f, 0.1f))
             .Dome(s_white, p + V(0f, 0.075f, 0f), V(0.035f, 0.035f, 0.035f));
        }
        // The side jewels sit about 0.18 from the centre, the band's own radius, and turn 45
        // degrees to lie flat against it.
        b.Dome(HatColours.Red, V(0f, 0f, 0.18f), V(0.07f, 0.07f, 0.03f))
         .Dome(HatColours.Blue, V(0.13f, 0f, 0.125f), V(0.05f, 0.05f, 0.03f), V(0f, 45f, 0f))
         .Dome(HatColours.Green, V(-0.13f, 0f, 0.125f), V(0.05f, 0.05f, 0.03f), V(0f, -45f, 0f));
    }

    private static void Beanie(HatBuilder b)
    {
        // A ring's Y scale sets its height apart from its width: 0.5 makes the thick cuff, 0.2 the
        // thin stripe.
        b.Dome(HatColours.Blue, V(0f, -0.04f, -0.01f), V(0.46f, 0.4f, 0.46f))
         .Ring(HatColours.BeanieCuff, V(0f, -0.08f, -0.01f), V(0.42f, 0.5f, 0.42f))
         .Ring(s_white, V(0f, 0.05f, -0.01f), V(0.36f, 0.2f, 0.36f))
         .Dome(s_white, V(0f, 0.19f, -0.01f), V(0.13f, 0.13f, 0.13f));
    }

    private static void Cowboy(HatBuilder b)
    {
        var brown = HatColours.CowboyFelt;
        // Brim and crown are wider than deep, giving an oval. The crease tops out at y 0.265, just
        // above the crown's 0.26, so it stays visible.
        b.Disc(brown, V(0f, -0.05f, 0f), V(0.8f, 0.025f, 0.66f))
         .Ring(brown, V(0f, -0.035f, 0f), V(0.78f, 0.35f, 0.64f))
         .Dome(brown, V(0f, 0.04f, 0f), V(0.4f, 0.44f, 0.36f))
         .Box(HatColours.CowboyCrease, V(0f, 0.245f, 0f), V(0.05f, 0.04f, 0.22f))
         .Disc(HatColours.CowboyBand, V(0f, 0f, 0f), V(0.405f, 0.06f, 0.365f));
    }

    private static void Viking(HatBuilder b)
    {
        var horn = HatColours.VikingHorn;
        // The second gold ring is rolled 90 degrees to arch over the helmet from front to back.
        // The horns mirror each other in x and roll, so both lean outward.
        b.Dome(HatColours.VikingHelmet, V(0f, -0.05f, 0f), V(0.47f, 0.42f, 0.47f))
         .Ring(s_gold, V(0f, -0.08f, 0f), V(0.44f, 0.4f, 0.44f))
         .Ring(s_gold, V(0f, -0.05f, 0f), V(0.47f, 0.3f, 0.47f), V(0f, 0f, 90f))
         .Cone(horn, V(0.25f, 0.06f, 0f), V(0.1f, 0.28f, 0.1f), V(0f, 0f, -50f))
         .Cone(horn, V(-0.25f, 0.06f, 0f), V(0.1f, 0.28f, 0.1f), V(0f, 0f, 50f));
    }

    private static void Chef(HatBuilder b)
    {
        // The large dome starts at y 0.05, below the band's top at 0.10, which leaves no gap. The
        // smaller domes give the puffy outline.
        b.Disc(HatColours.ChefBand, V(0f, 0.02f, 0f), V(0.38f, 0.16f, 0.38f))
         .Dome(s_white, V(0f, 0.2f, 0f), V(0.46f, 0.3f, 0.46f))
         .Dome(s_white, V(0.11f, 0.25f, 0.07f), V(0.22f, 0.22f, 0.22f))
         .Dome(s_white, V(-0.11f, 0.25f, 0.07f), V(0.22f, 0.22f, 0.22f))
         .Dome(s_white, V(0f, 0.28f, -0.1f), V(0.24f, 0.24f, 0.24f));
    }

    private static void Wizard(HatBuilder b)
    {
        var purple = HatColours.WizardPurple;
        var star = HatColours.WizardStar;
        // The cone tips 12 degrees backward. Two boxes share one place, 45 degrees apart, and
        // together form an eight-pointed star.
        b.Disc(purple, V(0f, -0.05f, 0f), V(0.62f, 0.025f, 0.62f))
         .Cone(purple, V(0f, 0.17f, -0.03f), V(0.34f, 0.46f, 0.34f), V(-12f, 0f, 0f))
         .Ring(star, V(0f, -0.02f, 0f), V(0.33f, 0.3f, 0.33f))
         .Box(star, V(0f, 0.11f, 0.115f), V(0.07f, 0.07f, 0.02f), V(-15f, 0f, 45f))
         .Box(star, V(0f, 0.11f, 0.115f), V(0.07f, 0.07f, 0.02f), V(-15f, 0f, 0f));
    }

    private static void Propeller(HatBuilder b)
    {
        var yellow = HatColours.Yellow;
        var red = HatColours.Red;
        // The blades pitch 12 degrees in opposite directions, as on a real propeller, and the red
        // hub hides their inner ends.
        b.Dome(HatColours.Green, V(0f, -0.05f, -0.01f), V(0.46f, 0.34f, 0.46f))
         .Ring(yellow, V(0f, -0.06f, -0.01f), V(0.44f, 0.3f, 0.44f))
         .Disc(HatColours.PropellerShaft, V(0f, 0.15f, -0.01f), V(0.03f, 0.1f, 0.03f))
         .Box(red, V(0.11f, 0.2f, -0.01f), V(0.2f, 0.015f, 0.07f), V(12f, 0f, 0f))
         .Box(yellow, V(-0.11f, 0.2f, -0.01f), V(0.2f, 0.015f, 0.07f), V(-12f, 0f, 0f))
         .Dome(red, V(0f, 0.205f, -0.01f), V(0.05f, 0.05f, 0.05f));
    }

    private static void BunnyEars(HatBuilder b)
    {
        var pink = HatColours.BunnyPink;
        var inner = HatColours.BunnyInner;
        // The ring is turned upright to run over the head from side to side. The inner ears reach
        // z 0.045 against 0.035 for the outer ones, so the lighter shape shows in front.
        b.Ring(pink, V(0f, -0.16f, 0f), V(0.43f, 0.3f, 0.43f), V(90f, 0f, 0f))
         .Dome(pink, V(0.09f, 0.2f, 0f), V(0.11f, 0.36f, 0.07f), V(0f, 0f, -12f))
         .Dome(pink, V(-0.09f, 0.2f, 0f), V(0.11f, 0.36f, 0.07f), V(0f, 0f, 12f))
         .Dome(inner, V(0.09f, 0.2f, 0.03f), V(0.06f, 0.27f, 0.03f), V(0f, 0f, -12f))
         .Dome(inner, V(-0.09f, 0.2f, 0.03f), V(0.06f, 0.27f, 0.03f), V(0f, 0f, 12f));
    }

    private static void Pirate(HatBuilder b)
    {
        // The gold dome is 0.06 wider than the black one before it, leaving a 0.03 trim at each
        // side.
        b.Disc(s_black, V(0f, -0.05f, 0f), V(0.54f, 0.03f, 0.54f))
         .Dome(s_black, V(0f, 0.0f, -0.02f), V(0.4f, 0.34f, 0.4f))
         .Dome(s_gold, V(0f, 0.03f, 0.17f), V(0.56f, 0.34f, 0.05f), V(-14f, 0f, 0f))
         .Dome(s_black, V(0f, 0.03f, 0.18f), V(0.5f, 0.29f, 0.06f), V(-14f, 0f, 0f))
         .Dome(s_white, V(0f, 0.06f, 0.215f), V(0.1f, 0.09f, 0.03f), V(-14f, 0f, 0f))
         .Box(s_white, V(0f, 0.005f, 0.21f), V(0.16f, 0.02f, 0.02f), V(-14f, 0f, 30f))
         .Box(s_white, V(0f, 0.005f, 0.21f), V(0.16f, 0.02f, 0.02f), V(-14f, 0f, -30f));
    }

    private static void Graduation(HatBuilder b)
    {
        // The board is turned 45 degrees to point a corner forward. The cord runs from the centre
        // to x 0.24, where the hanging piece and tassel continue it downward.
        b.Disc(s_black, V(0f, -0.01f, 0f), V(0.36f, 0.12f, 0.36f))
         .Box(s_black, V(0f, 0.065f, 0f), V(0.5f, 0.03f, 0.5f), V(0f, 45f, 0f))
         .Dome(s_gold, V(0f, 0.085f, 0f), V(0.045f, 0.03f, 0.045f))
         .Box(s_gold, V(0.12f, 0.084f, 0f), V(0.24f, 0.012f, 0.016f))
         .Box(s_gold, V(0.24f, 0.01f, 0f), V(0.016f, 0.15f, 0.016f))
         .Cone(s_gold, V(0.24f, -0.08f, 0f), V(0.05f, 0.07f, 0.05f));
    }

    private static void Halo(HatBuilder b)
    {
        // Nothing joins the ring to the head; its height of 0.15 makes it float.
        b.ThinRing(Palette.Sunshine, V(0f, 0.15f, 0f), V(0.36f, 0.5f, 0.36f));
    }

    private static void Sombrero(HatBuilder b)
    {
        var straw = HatColours.Straw;
        // The straw ring is nearly as wide as the brim and so forms its raised edge.
        b.Disc(straw, V(0f, -0.05f, 0f), V(0.9f, 0.02f, 0.9f))
         .Ring(straw, V(0f, -0.03f, 0f), V(0.88f, 0.3f, 0.88f))
         .Dome(straw, V(0f, 0.05f, 0f), V(0.38f, 0.52f, 0.38f))
         .Box(HatColours.StrawCrease, V(0f, 0.3f, 0f), V(0.05f, 0.03f, 0.2f))
         .Ring(HatColours.Red, V(0f, -0.01f, 0f), V(0.38f, 0.35f, 0.38f))
         .Ring(HatColours.Green, V(0f, 0.06f, 0f), V(0.3f, 0.35f, 0.3f));
    }
}
