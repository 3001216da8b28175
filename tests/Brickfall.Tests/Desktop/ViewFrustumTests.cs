/*
 * Checks ViewFrustum, built from a camera's view and projection matrices, against boxes placed
 * inside, across and beyond the edges of the view.
 */
using System.Numerics;
using Brickfall.Desktop.Rendering;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.SceneGraph;

namespace Brickfall.Tests.Desktop;

public class ViewFrustumTests
{

    /// <summary>
    /// At z = 10 the view reaches 10 to each side, so x = 12 is out with radius 0.5 but in with
    /// radius 2. Past the far plane at 100, z = 100.3 still reaches back inside, while 101 reaches
    /// only 100.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(9f, -9f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(12f, 0f, 10f, 0.5f, false)]
    [InlineData(12f, 0f, 10f, 2f, true)]
    [InlineData(0f, -12f, 10f, 0.5f, false)]
    [InlineData(0f, 0f, 0.2f, 0.5f, false)]
    [InlineData(0f, 0f, 101f, 0.5f, false)]
    [InlineData(0f, 0f, 100.3f, 0.5f, true)]
    public void ABoxIsLeftOutOnlyWhenItLiesWhollyOutsideTheView(float x, float y, float z, float radius, bool seen)
    {
        // A camera at the origin looking along z, 90° of view each way, seeing from 1 to 100, as the renderer projects it.
        var camera = new SceneObject("Camera").AddBehaviour<Camera>();
        camera.FieldOfView = 90f;
        // Equal sides make the 90° hold across as well as up.
        camera.PixelWidth = camera.PixelHeight = 100;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 100f;
        var frustum = new ViewFrustum(RaylibSpace.View(camera) * RaylibSpace.Projection(camera));

        Assert.Equal(seen, frustum.MaySee(new Vector3(x, y, z), radius));
    }
}
