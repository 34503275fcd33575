/*
 * Checks which assemblies and types the type catalogue covers. It takes in the engine and the test
 * assembly but leaves out the core library and the test library, and a search for subclasses
 * returns only classes that can be instantiated.
 */
namespace Engine.Tests.Core;

public sealed class TypeCatalogTests
{
    /// <summary>
    /// Shape is abstract and Holder is an open generic, so neither can be made as it stands; Square
    /// is the only valid result.
    /// </summary>
    private abstract class Shape : Component { }
    private sealed class Square : Shape { }
    private sealed class Holder<T> : Shape { }

    [Fact]
    public void The_catalogue_holds_the_program_s_own_assemblies_and_no_library_that_knows_nothing_of_the_engine()
    {
        var assemblies = TypeCatalog.Current().Types.Select(type => type.Assembly).Distinct().ToList();

        Assert.Contains(typeof(Component).Assembly, assemblies);
        Assert.Contains(typeof(TypeCatalogTests).Assembly, assemblies);
        Assert.DoesNotContain(typeof(object).Assembly, assemblies);
        Assert.DoesNotContain(typeof(FactAttribute).Assembly, assemblies);
    }

    [Fact]
    public void Only_classes_that_can_be_made_count_as_subclasses()
    {
        var found = TypeCatalog.Current().ConcreteSubclassesOf(typeof(Shape)).ToList();
        Assert.Equal(new[] { typeof(Square) }, found);
    }

    [Fact]
    public void The_catalogue_is_made_again_only_when_more_assemblies_have_been_loaded()
        => Assert.Same(TypeCatalog.Current(), TypeCatalog.Current());
}
