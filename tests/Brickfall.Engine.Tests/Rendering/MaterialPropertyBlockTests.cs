using Brickfall.Engine.Mathematics;
using Brickfall.Engine.Rendering;

namespace Brickfall.Engine.Tests.Rendering;

public class MaterialPropertyBlockTests
{
    [Fact]
    public void PropertyNamesAreInternedToStableIds()
    {
        Assert.Equal(MaterialPropertyBlock.colorId, MaterialPropertyBlock.PropertyToId("_Color"));
        Assert.Equal(MaterialPropertyBlock.emissionColorId, MaterialPropertyBlock.PropertyToId("_EmissionColor"));
        Assert.NotEqual(MaterialPropertyBlock.colorId, MaterialPropertyBlock.emissionColorId);
        Assert.Equal("_EmissionColor", MaterialPropertyBlock.PropertyName(MaterialPropertyBlock.emissionColorId));
    }

    [Fact]
    public void ABlockKeepsEachPropertysLatestColourAndGivesClearForOthers()
    {
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.red);
        block.SetColor("_EmissionColor", Color.blue);
        block.SetColor("_Color", Color.green);

        Assert.Equal(Color.green, block.GetColor("_Color"));
        Assert.Equal(Color.blue, block.GetColor(MaterialPropertyBlock.emissionColorId));
        Assert.Equal(Color.clear, block.GetColor("_Unset"));
        block.Clear();
        Assert.True(block.isEmpty);
    }

    [Fact]
    public void ARendererTakesACopySoTheBlockCanBeReusedForTheNextObject()
    {
        var block = new MaterialPropertyBlock();
        var first = new MeshRenderer { color = Color.white };
        var second = new MeshRenderer { color = Color.white, emissionColor = Color.black };

        block.SetColor("_Color", Color.red);
        first.SetPropertyBlock(block);
        block.SetColor("_Color", Color.blue);
        second.SetPropertyBlock(block);

        Assert.Equal(Color.red, first.drawnColor);
        Assert.Equal(Color.blue, second.drawnColor);
        Assert.Equal(Color.black, second.drawnEmissionColor);
        var readBack = new MaterialPropertyBlock();
        first.GetPropertyBlock(readBack);
        Assert.Equal(Color.red, readBack.GetColor("_Color"));
    }
}
