namespace Ravelo.Engine;

/// <summary>
/// Asset names are data from scene files: they may name a sub-folder ("kitchen/board") but can
/// never leave the asset folder, so only plain segments of letters, digits, '_', '-', ' ' and '.' are
/// accepted, none of them "." or "..".
/// </summary>
public static class AssetNames
{
    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
            foreach (var c in segment)
                if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or ' ' or '.')) return false;
        }
        return true;
    }
}
