namespace Game.UI;

/// <summary>The "current/total" texts of a progress card. The texts of one total are made once, so progress in play
/// allocates nothing.</summary>
public sealed class ProgressTexts
{
    private string[] _texts = [];
    private int _total = -1;

    public string Text(int current, int total)
    {
        if (total != _total)
        {
            _total = total;
            _texts = new string[Math.Max(0, total) + 1];
            for (int i = 0; i < _texts.Length; i++) _texts[i] = NumberTexts.Of(i) + "/" + NumberTexts.Of(total);
        }
        return (uint)current < (uint)_texts.Length ? _texts[current] : NumberTexts.Of(current) + "/" + NumberTexts.Of(total);
    }
}
