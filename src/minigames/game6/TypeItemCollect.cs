namespace Game6;

/// <summary>Kind of a pickup or obstacle on the track; the scene stores kinds by these numbers.</summary>
public enum TypeItemCollect
{
    Candy = 0,
    Thorns = 1,
    StopBar = 2,
}
