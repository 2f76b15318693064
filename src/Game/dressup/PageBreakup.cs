using Ravelo.Engine;

/// <summary>
/// The pages of a dress-up panel, read from a breakup text: digit k is the number of buttons on
/// page k ("44" is two pages of four). A character that is no digit is left out with a log line.
/// </summary>
public sealed class PageBreakup
{
    private readonly int[] _sizes;

    public PageBreakup(string text, string what)
    {
        _sizes = text.Where(char.IsAsciiDigit).Select(c => c - '0').ToArray();
        if (_sizes.Length != text.Length) Log.Warning($"{what}: breakup '{text}' holds characters that are no digit; they are left out.");
    }

    public int Pages => _sizes.Length;

    /// <summary>The digits, one per page.</summary>
    public int[] Sizes => (int[])_sizes.Clone();

    /// <summary>Entry k: the buttons on the pages before page k; one entry more than there are pages.</summary>
    public int[] Starts()
    {
        var starts = new int[_sizes.Length + 1];
        for (var k = 0; k < _sizes.Length; k++) starts[k + 1] = starts[k] + _sizes[k];
        return starts;
    }

    public int SizeOf(int page) => page >= 0 && page < _sizes.Length ? _sizes[page] : 0;

    public bool Has(int page) => page >= 0 && page < _sizes.Length;

    /// <summary>Shows the previous-page button only past the first page and the next-page button only while a next page exists.</summary>
    public void ShowPagingButtons(SceneObject[] prevNext, int page)
    {
        if (prevNext.Length > 0) prevNext[0].SetActive(page > 0);
        if (prevNext.Length > 1) prevNext[1].SetActive(page < _sizes.Length - 1);
    }
}
