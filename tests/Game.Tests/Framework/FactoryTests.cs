/*
 * Tests how a factory files IWidget classes from a catalogue and creates them by name.
 * WidgetFactory passes its modules to the base class and adds only the identifier of the null
 * class. The widget types supply the cases: an interface and an abstract class to leave out, a
 * null class, and a real class that can take an argument. The tests read Types to see what was
 * filed, then call Get or GetService to see which class, or which exception, an identifier leads
 * to.
 */
using Nimbrel.Common.Impl;

namespace Game.Tests.Framework;

public interface IWidget
{
    string Label { get; }
}

public interface IFancyWidget : IWidget;

public sealed class NullWidget : IWidget
{
    public string Label => "null";
}

public sealed class RealWidget : IWidget
{
    public RealWidget() : this("plain")
    {
    }

    /// <summary>
    /// The label shows which constructor ran: "plain" means none of the caller's arguments arrived.
    /// </summary>
    public RealWidget(string label) => Label = label;

    public string Label { get; }
}

public abstract class AbstractWidget : IWidget
{
    public string Label => "abstract";
}

/// <summary>A factory over a catalogue of the test's own choosing.</summary>
public sealed class WidgetFactory : DefaultFactoryBase<IWidget>
{
    private readonly string _null;

    public WidgetFactory(params IReadOnlyList<CatalogueClass>[] modules) : base(new ClassCatalogue(modules))
    {
        // Keys in Types are lower-cased class names, so this must be "nullwidget" to match one. It
        // is set after the base constructor has run; a call to GetNullIdentifier from there would
        // return null.
        _null = nameof(NullWidget).ToLowerInvariant();
    }

    protected override string GetNullIdentifier() => _null;
}

public class FactoryTests
{
    private static readonly CatalogueClass Null = CatalogueClass.Of(typeof(NullWidget));
    private static readonly CatalogueClass Real = CatalogueClass.Of(typeof(RealWidget));

    /// <summary>
    /// The two types that cannot be created and the null class come before Real, so taking simply
    /// the first entry as the default would not give a RealWidget.
    /// </summary>
    private static WidgetFactory NullAndReal() => new([
        CatalogueClass.Of(typeof(IFancyWidget)), CatalogueClass.Of(typeof(AbstractWidget)), Null, Real,
    ]);

    [Fact]
    public void Files_only_concrete_implementations_under_lower_case_names_in_catalogue_order()
    {
        WidgetFactory factory = new([Real, CatalogueClass.Of(typeof(AbstractWidget))], [CatalogueClass.Of(typeof(IFancyWidget)), Null]);

        // Module order decides, then order within a module; sorted keys would put "nullwidget"
        // first.
        Assert.Equal(["realwidget", "nullwidget"], factory.Types.Keys);
    }

    [Theory]
    [InlineData("default")]
    [InlineData("")]
    public void Default_and_empty_identifiers_create_the_first_class_that_is_not_the_null_one_with_the_callers_arguments(string id)
    {
        IWidget widget = NullAndReal().GetService(id, ["from caller"]);

        Assert.Equal("from caller", Assert.IsType<RealWidget>(widget).Label);
    }

    [Fact]
    public void The_null_identifier_and_capitalised_identifiers_are_looked_up_case_insensitively()
    {
        WidgetFactory factory = NullAndReal();

        Assert.IsType<NullWidget>(factory.GetService("nullwidget", null));
        Assert.IsType<RealWidget>(factory.Get("REALWIDGET", []));
        Assert.IsType<RealWidget>(factory.GetService("RealWidget", null));
    }

    [Fact]
    public void Capitalised_Default_is_a_specific_identifier_and_is_not_found()
    {
        // Only the exact text "default" selects the default class. "Default" is treated as a name,
        // lower-cased and then not found, hence the lower-case key in the message.
        var error = Assert.Throws<KeyNotFoundException>(() => NullAndReal().GetService("Default", null));

        Assert.Equal("id : default", error.Message);
    }

    [Fact]
    public void An_unknown_identifier_fails_with_its_lower_case_form()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => NullAndReal().Get("NoSuchWidget", []));

        Assert.Equal("id : nosuchwidget", error.Message);
    }

    [Fact]
    public void A_null_identifier_fails_naming_the_description_argument()
    {
        var error = Assert.Throws<ArgumentNullException>(() => NullAndReal().Get(null!, []));

        Assert.Equal("description", error.ParamName);
    }

    /// <summary>
    /// Even "anything" succeeds here, although an unknown name throws once the table also holds a
    /// real class.
    /// </summary>
    [Theory]
    [InlineData("default")]
    [InlineData("Default")]
    [InlineData("")]
    [InlineData("anything")]
    public void A_table_of_only_the_null_class_yields_it_for_every_identifier_created_without_arguments(string id)
    {
        // NullWidget has no constructor that takes an argument: passing the caller's would fail.
        IWidget widget = new WidgetFactory([Null]).GetService(id, ["ignored"]);

        Assert.IsType<NullWidget>(widget);
    }

    [Fact]
    public void Two_classes_with_the_same_lower_cased_name_end_the_construction()
    {
        // "RealWIDGET" lower-cases to "realwidget", the key Real already has. The clash surfaces
        // in the constructor, not at a later lookup.
        var lookAlike = new CatalogueClass("RealWIDGET", false, [typeof(IWidget).FullName!], _ => new RealWidget());

        Assert.Throws<ArgumentException>(() => new WidgetFactory([Real], [lookAlike]));
    }

    [Fact]
    public void A_filed_class_that_is_not_the_service_type_is_an_invalid_cast()
    {
        // Same interface name as the contract, but the instance it creates is something else.
        var impostor = new CatalogueClass("Impostor", false, [typeof(IWidget).FullName!], _ => "not a widget");
        // Construction succeeds because filing goes by the interface name; the wrong type shows
        // only when an instance is requested.
        WidgetFactory factory = new([impostor]);

        Assert.Throws<InvalidCastException>(() => factory.Get("impostor", []));
    }
}
