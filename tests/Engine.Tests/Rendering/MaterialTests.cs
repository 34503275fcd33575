/*
 * Checks who owns a material and how its named properties behave. Reading material gives a
 * renderer a private copy, while sharedMaterial hands out the object it currently draws with, so a
 * write through the second reaches other renderers that hold the same object. The last test works
 * on materials alone and covers lookup by name and copying.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    private static MeshRenderer NewRenderer() => Primitives.Create(PrimitiveType.Sphere).GetComponent<MeshRenderer>()!;

    [Fact]
    public void Material_access_copies_a_shared_material_once_and_leaves_the_others_alone()
    {
        var shared = new Material(Color.red);
        var a = NewRenderer();
        var b = NewRenderer();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // This read makes the copy and also puts it in the renderer's sharedMaterial slot, so
        // later reads through either property return the same object.
        var own = a.material;
        own.SetColor(Material.EmissionColorProperty, Color.white);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.red, own.color);
        Assert.Equal(Color.black, shared.EmissionColor);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void Changing_a_shared_material_reaches_every_renderer_that_shares_it()
    {
        var shared = new Material();
        var a = NewRenderer();
        var b = NewRenderer();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Going through sharedMaterial makes no copy, so the colour lands on the object that b
        // holds as well.
        a.sharedMaterial.color = Color.blue;
        Assert.Equal(Color.blue, b.sharedMaterial.color);
    }

    [Fact]
    public void A_copied_object_draws_with_its_own_material()
    {
        var original = NewRenderer();
        original.material.color = Color.green;
        // The original already has a private material at this point. The clone must still get one
        // of its own, or painting it red would recolour the original.
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>()!;
        copy.material.color = Color.red;
        Assert.Equal(Color.green, original.sharedMaterial.color);
        Assert.Equal(Color.red, copy.sharedMaterial.color);
    }

    [Fact]
    public void Named_properties_keep_their_values_and_unknown_ones_read_as_empty()
    {
        var material = new Material();
        Assert.True(material.HasProperty("_EmissionColor"));
        Assert.Equal(Color.black, material.GetColor("_EmissionColor"));
        Assert.False(material.HasProperty("_Glow"));
        // A missing colour reads as clear, unlike the emission colour, which exists from the start
        // and reads as black.
        Assert.Equal(Color.clear, material.GetColor("_Glow"));
        Assert.Equal(0f, material.GetFloat("_Glow"));

        // Setting an unknown name creates the property, which is why the copy reports it further
        // down.
        material.SetFloat("_Glow", 2.5f);
        var emission = new Color(2f, 1f, 0f, 1f);
        material.SetColor("_EmissionColor", emission);
        // The copy is taken before _Glow goes back to zero, so its 2.5 shows that the two
        // materials hold separate values. The emission's red of 2 also survives, so colours are
        // not clamped to 1.
        var copy = new Material(material);
        material.SetFloat("_Glow", 0f);

        Assert.True(copy.HasProperty("_Glow"));
        Assert.Equal(2.5f, copy.GetFloat("_Glow"));
        Assert.Equal(emission, copy.EmissionColor);
    }
}
