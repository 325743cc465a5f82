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
    // Music added by this game, numbered from 100 so new effect categories can take the numbers in between.
    /// <summary>The result scene's calm loop.</summary>
    Mx_Result = 100,
}
