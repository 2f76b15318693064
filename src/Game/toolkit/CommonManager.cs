/// <summary>The guide book's page, kept for the rest of the run (not stored) so the guide reopens where it was left.</summary>
public static class CommonManager
{
    public static int CurrPage;
}
