/*
 * Covers the extension methods for delegates, collections and enumerations, and the Int32Converter
 * value type. The enumerations declared first are test data whose value order, zero member or
 * underlying type matters to a particular test. Random picks are checked by membership or by what
 * remains afterwards, so the tests hold for whichever element is drawn.
 */
using System.Runtime.CompilerServices;
using Nimbrel.Common.Extentions;
using Ravelo.Engine;

namespace Game.Tests.Framework;

[Flags]
public enum Toppings
{
    None = 0,
    Cheese = 1,
    Olives = 2,
    Basil = 4,
}

/// <summary>
/// Declared out of numeric order on purpose of the listing test: a listing sorted by value would
/// give Early, Middle, Late and fail.
/// </summary>
public enum Shuffled
{
    Late = 4,
    Early = 1,
    Middle = 2,
}

/// <summary>
/// Backed by a byte rather than an int, which the flag helpers do not accept.
/// </summary>
public enum Small : byte
{
    Zero = 0,
    One = 1,
}

public class ExtensionTests
{
    [Fact]
    public void Raise_without_subscribers_does_nothing_and_with_them_passes_the_arguments()
    {
        Action? none = null;
        Action<int, int, int, int>? sum = null;
        EventHandler? noHandler = null;
        // Extension methods can be called on a null delegate, which is what an event without
        // subscribers is.
        none.Raise();
        sum.Raise(1, 2, 3, 4);
        noHandler.Raise(EventArgs.Empty);

        var seen = new List<object?>();
        sum += (a, b, c, d) => seen.Add(a + b + c + d);
        sum.Raise(1, 2, 3, 4);
        EventHandler<string> typed = (sender, args) => seen.Add((sender ?? "no sender") + ":" + args);
        typed.Raise("args");
        typed.Raise(this, "with sender");

        // The sum 1 + 2 + 3 + 4 = 10 appears once because the earlier raise had no subscriber.
        Assert.Equal([10, "no sender:args", GetType() + ":with sender"], seen);
    }

    [Fact]
    public void Random_picks_come_from_the_collection_in_each_of_its_forms()
    {
        int[] array = [3, 5, 8];

        Assert.Contains(array.GetRandomElement(), array);
        Assert.Contains(new List<int>(array).GetRandomElement(), array);
        Assert.Contains(array.Where(n => n > 4).GetRandomElement(), new[] { 5, 8 });
    }

    [Fact]
    public void Picking_from_an_empty_collection_is_an_index_error()
    {
        // The exception type depends on the form: an array reports its own index error, while a
        // list and a plain sequence report an argument out of range.
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().GetRandomElement());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetRandomElement());
        Assert.Throws<ArgumentOutOfRangeException>(() => Enumerable.Empty<int>().GetRandomElement());
    }

    [Fact]
    public void Pop_removes_the_first_element_equal_to_the_pick_wherever_it_was_drawn()
    {
        // Repeated because the pick is random; one round might draw only "milk" and miss the
        // duplicate case.
        for (var i = 0; i < 40; i++)
        {
            var list = new List<string> { "egg", "milk", "egg" };

            string picked = list.PopRandomElement();

            // Drawing either "egg" removes the one at the front, leaving milk, egg. Removing by
            // drawn position could leave egg, milk instead.
            string[] expected = picked == "egg" ? ["milk", "egg"] : ["egg", "egg"];
            Assert.Equal(expected, list);
        }
    }

    [Fact]
    public void Enumeration_listing_keeps_declaration_order_and_selects_by_bits()
    {
        Assert.Equal([Shuffled.Late, Shuffled.Early, Shuffled.Middle], Shuffled.Early.GetAllItems<Shuffled>());
        Assert.Equal(3, Shuffled.Late.Count<Shuffled>());
        Assert.Contains(Shuffled.Late.RandomEnumValue<Shuffled>(), Enum.GetValues<Shuffled>());
        // The value 5 is 4 + 1, which selects Basil and Cheese. None is listed too, since zero has
        // no bits that could be missing.
        Assert.Equal([Toppings.None, Toppings.Cheese, Toppings.Basil], ((Toppings)5).GetAllSelectedItems<Toppings>());
    }

    [Fact]
    public void Flag_tests_and_arithmetic()
    {
        Toppings both = Toppings.Cheese | Toppings.Basil;

        Assert.True(both.Contains(Toppings.Basil));
        // Contains needs every bit asked for: 5 has Basil (4) but lacks Olives (2). Is goes
        // further and demands the exact value, so Cheese alone does not match 5.
        Assert.False(both.Contains(Toppings.Olives | Toppings.Basil));
        Assert.True(both.Has(Toppings.Cheese));
        Assert.True(both.Is(Toppings.Cheese | Toppings.Basil));
        Assert.False(both.Is(Toppings.Cheese));
        Assert.Equal(Toppings.Cheese | Toppings.Olives | Toppings.Basil, both.Add(Toppings.Olives));
        Assert.Equal(Toppings.Basil, both.Remove(Toppings.Cheese));
    }

    [Fact]
    public void Enumerations_of_other_widths_are_refused()
    {
        // The queries answer false even for a value compared with itself, while the arithmetic
        // below throws and keeps the failed cast as the inner exception.
        Assert.False(Small.One.Has(Small.One));
        Assert.False(Small.One.Is(Small.One));

        var append = Assert.Throws<ArgumentException>(() => Small.One.Add(Small.Zero));
        var remove = Assert.Throws<ArgumentException>(() => Small.One.Remove(Small.Zero));

        Assert.Equal("Could not append value from enumerated type 'Small'.", append.Message);
        Assert.Equal("Could not remove value from enumerated type 'Small'.", remove.Message);
        Assert.IsType<InvalidCastException>(append.InnerException);
    }

    [Fact]
    public void Int32Converter_views_one_integer_as_four_bytes_and_as_a_colour()
    {
        var converter = new Int32Converter(0x11, 0x22, 0x33, 0x44);

        Assert.Equal(4, Unsafe.SizeOf<Int32Converter>());
        // The first byte is the lowest one, so 0x11 ends up at the right of the integer.
        Assert.Equal(0x44332211, (int)converter);
        Assert.Equal(Color.FromBytes(0x11, 0x22, 0x33, 0x44), (Color)converter);

        Int32Converter fromInt = -2;
        // In two's complement -2 is 0xFFFFFFFE, so the low byte 0xFE comes first.
        Assert.Equal([0xFE, 0xFF, 0xFF, 0xFF], new[] { fromInt.Byte1, fromInt.Byte2, fromInt.Byte3, fromInt.Byte4 });

        var fromColour = (Int32Converter)new Color(1f, 0f, 0.5f, 0.2f);
        // Channels scale by 255 and round: 0.5 gives 127.5 and becomes 128, and 0.2 gives 51.
        Assert.Equal(new Int32Converter(255, 0, 128, 51).Value, fromColour.Value);
        Assert.Equal(converter.Value, ((Int32Converter)(Color)converter).Value);
    }
}
