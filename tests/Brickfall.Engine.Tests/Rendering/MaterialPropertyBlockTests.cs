/*
 * Checks how property names map to ids and how colours get from a property block to a mesh
 * renderer. A block takes a name or its id for the same property, and a renderer copies the values
 * when the block is set on it, so one block can serve many objects in turn.
 */
using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;

namespace Brickfall.Engine.Tests.Rendering;

public class MaterialPropertyBlockTests
{
    [Fact]
    public void PropertyNamesAreInternedToStableIds()
    {
        Assert.Equal(MaterialPropertyBlock.ColorId, MaterialPropertyBlock.PropertyToId("_Color"));
        Assert.Equal(MaterialPropertyBlock.EmissionColorId, MaterialPropertyBlock.PropertyToId("_EmissionColor"));
        Assert.NotEqual(MaterialPropertyBlock.ColorId, MaterialPropertyBlock.EmissionColorId);
        Assert.Equal("_EmissionColor", MaterialPropertyBlock.PropertyName(MaterialPropertyBlock.EmissionColorId));
    }

    [Fact]
    public void ABlockKeepsEachPropertysLatestColourAndGivesClearForOthers()
    {
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Red);
        block.SetColor("_EmissionColor", Color.Blue);
        // Replaces the red written first, while the emission colour set in between has to survive.
        block.SetColor("_Color", Color.Green);

        Assert.Equal(Color.Green, block.GetColor("_Color"));
        Assert.Equal(Color.Blue, block.GetColor(MaterialPropertyBlock.EmissionColorId));
        Assert.Equal(Color.Clear, block.GetColor("_Unset"));
        block.Clear();
        Assert.True(block.IsEmpty);
    }

    [Fact]
    public void ARendererTakesACopySoTheBlockCanBeReusedForTheNextObject()
    {
        var block = new MaterialPropertyBlock();
        var first = new MeshRenderer { Color = Color.White };
        var second = new MeshRenderer { Color = Color.White, EmissionColor = Color.Black };

        block.SetColor("_Color", Color.Red);
        first.SetPropertyBlock(block);
        // Refills the block after the first renderer took it; a renderer holding on to the block
        // itself would now draw blue.
        block.SetColor("_Color", Color.Blue);
        second.SetPropertyBlock(block);

        Assert.Equal(Color.Red, first.DrawnColor);
        Assert.Equal(Color.Blue, second.DrawnColor);
        // The block carries no emission colour, so the renderer's own one stays in force.
        Assert.Equal(Color.Black, second.DrawnEmissionColor);
        var readBack = new MaterialPropertyBlock();
        first.GetPropertyBlock(readBack);
        Assert.Equal(Color.Red, readBack.GetColor("_Color"));
    }
}
