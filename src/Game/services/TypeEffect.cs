/// <summary>The effect vocabulary; effect rows store kinds by these numbers, so new kinds only ever go at the end.</summary>
public enum TypeEffect
{
    Eff_Foot_Player = 0,
    Eff_Collect_Banana = 1,
    Eff_Collect_Chest = 2,
    Eff_Collect_Final_Chest = 3,
    Eff_Collect_Coin = 4,
    Eff_Boss_Colision_Ground = 5,
    Eff_Win = 6,
    /// <summary>Droplets thrown from a shot or crushed runner.</summary>
    Eff_Blood = 7,
    /// <summary>Glass shards bursting from a broken pane or tile.</summary>
    Eff_Glass_Shatter = 8,
    /// <summary>A burst of paper confetti in the world.</summary>
    Eff_Confetti = 9,
    /// <summary>A puff of dust where something lands or hits the ground.</summary>
    Eff_Dust = 10,
    /// <summary>A splash of water drops.</summary>
    Eff_Splash = 11,
}
