namespace MyLib;

/// <summary>The sound vocabulary; the sound table stores categories by these numbers, so they never change.</summary>
public enum CategorySound
{
    Fx_Win = 0,
    Fx_Lose = 1,
    Fx_Click = 2,
    Fx_GlassBreak = 3,
    MX_Game2 = 4,
    Fx_Scream = 5,
    Fx_Jump = 6,
    Fx_Win_Game1 = 7,
    Mx_Game3 = 8,
    Fx_ChooseCase = 9,
    Fx_BreakPartOut = 10,
    Fx_BreakPartIn = 11,
    Fx_MarbleThrow = 20,
    Fx_MarbleClack = 21,
    Fx_MarbleDrop = 22,
    Fx_RopeSnap = 30,
    Fx_Punch = 40,
    Fx_BossPunch = 41,
    Fx_Candy = 42,
    Fx_Bump = 43,
    Fx_HammerHit = 50,
    Fx_HolePop = 51,
    Fx_CloudJump = 70,
    Fx_CloudLand = 71,
    Fx_CloudFall = 72,
    // Music added by this game, numbered from 100 so new effect categories can take the numbers in between.
    /// <summary>The result scene's calm loop.</summary>
    Mx_Result = 100,
}
