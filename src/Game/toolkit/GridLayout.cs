using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// Lays the shown children of its object out in a grid, row by row from the top left, every frame,
/// so buttons a panel copies or pages through stand in their places: the first shown child at
/// <see cref="First"/> (local position), the next <see cref="Step"/>.X to the right, a new row
/// <see cref="Step"/>.Y lower after <see cref="Columns"/>. Hidden children take no place.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 First;
    public Vector2 Step = new(2f, 2f);
    public int Columns = 2;

    protected override void OnFrame() => Arrange();

    public void Arrange()
    {
        var place = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var column = Columns > 0 ? place % Columns : place;
            var row = Columns > 0 ? place / Columns : 0;
            child.LocalPosition = new Vector3(First.X + column * Step.X, First.Y - row * Step.Y, child.LocalPosition.Z);
            place++;
        }
    }
}
