using Ravelo.Engine;

/// <summary>Four places for dish pictures, shared by the whole game; nothing fills or reads them.</summary>
public static class CommonManagerFile
{
    public static readonly Sprite?[] MainDishSprArr = new Sprite?[4];
}
