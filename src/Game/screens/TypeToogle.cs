/// <summary>Which setting a settings toggle switches.</summary>
public enum TypeToogle
{
    ToogleHapic = 0,
    ToogleSound = 1,
    TooggleMusic = 2,
}
