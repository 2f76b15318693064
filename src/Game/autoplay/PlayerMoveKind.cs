/// <summary>What a player's finger does: a press (down and up on one spot), a drag along a path, or a rub back and forth.</summary>
public enum PlayerMoveKind
{
    Press,
    Drag,
    Rub,
}
