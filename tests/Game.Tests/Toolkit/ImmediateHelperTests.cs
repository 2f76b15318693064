/*
 * Checks the helpers that give their result at once, with no frames stepped: range mapping, hit
 * boxes, distances, scales, child lists and random arrays. Simple cases sit in one table of
 * delegates and expected values, and the small factories at the end build the objects they need.
 * Helpers that fill or shuffle arrays have tests of their own.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public class ImmediateHelperTests
{
    /// <summary>
    /// The calls are delegates so that objects are made when the test runs them, after it has
    /// started its host. Expected values are boxed, so their type must match too: 0.5f would not
    /// equal a double 0.5. Worked values: 5 in 0..10 is 0.5, or 150 on 100..200, and the distance
    /// over (2, 3, 6) is the root of 49, which is 7. An offset equal to a bound is a miss.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Cases => new()
    {
        { "SetRange as a fraction", () => Obj().SetRange(5, 0, 10), 0.5f },
        { "SetRange onto a new range", () => Obj().SetRange(5, 0, 10, 100, 200), 150f },
        { "CheckHit inside the box", () => Hit(0.5f, -0.5f, 0, 1, 1), true },
        { "CheckHit on the x bound", () => Hit(1, 0, 0, 1, 1), false },
        { "CheckHit on the y bound", () => Hit(0, -2, 0, 1, 2), false },
        { "CheckHit ignores z", () => Hit(0.9f, 0.9f, 50, 1, 1), true },
        { "getDistance in three dimensions", () => At(0, 0, 0).getDistance(At(2, 3, 6)), 7f },
        { "GetScale of an array sums from zero", () => new[] { Scaled(1), Scaled(2) }.GetScale(), new Vector3(3) },
        { "Length counts the children", () => Group(3).Length(), 3 },
        { "SetPositionAndVisible copies and hides", () => PlacedHidden(), (new Vector3(4, 5, 0), false) },
        { "SetRotation turns the world rotation", () => Turned(), new Vector3(0, 0, 45) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Immediate_helpers_give_their_result(string what, Func<object> call, object expected)
    {
        using var host = HeadlessHost.Start();
        Assert.True(Equals(expected, call()), what);
    }

    [Fact]
    public void GetObjectsFromGroup_fills_the_array_with_the_children_in_order_in_both_forms()
    {
        using var host = HeadlessHost.Start();
        var group = Group(2);
        // One place more than there are children, to show that the spare place is left null.
        var array = new SceneObject[3];
        var other = new SceneObject[2];

        array.getObjectsFromGroup(group);
        group.getObjectsFromGroup(other);

        Assert.Equal(group.Children, array.Take(2));
        Assert.Null(array[2]);
        Assert.Equal(group.Children, other);
    }

    /// <summary>
    /// A maxN of 0 means the whole array, so six places are written. A maxN of 3 writes 0, 1 and 2
    /// in some order and leaves the last three at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(3, 3)]
    public void GenerateRandArray_writes_a_permutation_into_the_first_places_and_leaves_the_rest(int maxN, int written)
    {
        // Repeated because the order is random and one lucky round would prove little.
        for (var round = 0; round < 20; round++)
        {
            var array = new[] { 9, 9, 9, 9, 9, 9 };
            Assert.Same(array, array.GenerateRandArray(maxN));
            Assert.Equal(Enumerable.Range(0, written), array.Take(written).Order());
            Assert.All(array.Skip(written), v => Assert.Equal(9, v));
        }
    }

    /// <summary>
    /// The doubled 7 shows that duplicates survive. These four values have 12 distinct orders, so
    /// 50 fair shuffles giving the same one is practically impossible.
    /// </summary>
    [Fact]
    public void ShuffleArray_keeps_the_values_and_reaches_more_than_one_order()
    {
        var orders = new HashSet<string>();
        for (var round = 0; round < 50; round++)
        {
            var array = new[] { 5, 7, 7, 11 };
            array.ShuffleArray();
            Assert.Equal([5, 7, 7, 11], array.Order());
            orders.Add(string.Join(",", array));
        }
        Assert.True(orders.Count > 1);
    }

    private static SceneObject Obj() => new("Obj");

    private static SceneObject At(float x, float y, float z) => new("At") { Position = new Vector3(x, y, z) };

    private static SceneObject Scaled(float s) => new("Scaled") { LocalScale = new Vector3(s) };

    /// <summary>
    /// Both objects are placed away from the origin, so the result must come from their difference
    /// and not from the raw coordinates.
    /// </summary>
    private static bool Hit(float dx, float dy, float dz, float maxX, float maxY) => At(1, 1, 0).CheckHit(At(1 + dx, 1 + dy, dz), maxX, maxY);

    private static SceneObject Group(int children)
    {
        var group = new SceneObject("Group");
        for (var i = 0; i < children; i++) _ = new SceneObject("Child" + i, group);
        return group;
    }

    private static (Vector3, bool) PlacedHidden()
    {
        var obj = At(0, 0, 0);
        obj.SetPositionAndVisible(At(4, 5, 0), false);
        return (obj.Position, obj.ActiveSelf);
    }

    /// <summary>
    /// The parent is turned by 30, so setting the local rotation would give a world rotation of 75
    /// and not 45.
    /// </summary>
    private static Vector3 Turned()
    {
        var parent = new SceneObject("Parent") { Rotation = new Vector3(0, 0, 30) };
        var child = new SceneObject("Child", parent);
        child.SetRotation(0, 0, 45);
        return child.Rotation;
    }
}
