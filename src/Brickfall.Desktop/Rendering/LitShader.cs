/*
 * Wraps a compiled program so that several programs with different sets of uniforms can be driven
 * through the same calls. Load compiles and checks the program, and the constructor looks up its
 * uniforms once. Begin must come before SetModel and SetMirrorTowardsCamera, because uniforms are
 * written to whichever program is current.
 */
using System.Numerics;
using Brickfall.Engine.Rendering.Frame;
using Raylib_cs;

namespace Brickfall.Desktop.Rendering;

/// <summary>One of the lit GLSL programs with the locations of its uniforms.</summary>
internal sealed unsafe class LitShader
{
    private Shader _shader;
    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _cameraPosition;
    private readonly int _mirrorTowardsCamera;

    /// <summary>
    /// A lookup gives -1 for a uniform the program lacks or the GLSL compiler removed; the setters
    /// test for that and skip the write.
    /// </summary>
    private LitShader(Shader shader)
    {
        _shader = shader;
        _viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        _model = Raylib.GetShaderLocation(shader, "model");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _mirrorTowardsCamera = Raylib.GetShaderLocation(shader, "mirrorTowardsCamera");
    }

    public static LitShader Load(string vertexSource, string fragmentSource)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // raylib can hand back its default shader when compilation fails, so a valid shader with
        // the default id also counts as a failure.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("A lit shader failed to compile or link; the raylib log has the details.");
        }
        return new LitShader(shader);
    }

    /// <summary>Makes this the current program and sets the frame's camera and light.</summary>
    public void Begin(in Matrix4x4 viewProjection, in RenderLight light, Vector3 cameraPosition)
    {
        Rlgl.EnableShader(_shader.Id);
        if (_cameraPosition >= 0) Rlgl.SetUniform(_cameraPosition, &cameraPosition, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniformMatrix(_viewProjection, RaylibSpace.ForRaylib(viewProjection));
        // SetUniform takes a pointer, so the values are copied into locals whose address can be
        // taken; the colours lose their alpha on the way.
        var direction = light.Direction;
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B);
        var ambient = new Vector3(light.AmbientColor.R, light.AmbientColor.G, light.AmbientColor.B);
        if (_lightDirection >= 0) Rlgl.SetUniform(_lightDirection, &direction, (int)ShaderUniformDataType.Vec3, 1);
        if (_lightColor >= 0) Rlgl.SetUniform(_lightColor, &color, (int)ShaderUniformDataType.Vec3, 1);
        if (_ambientColor >= 0) Rlgl.SetUniform(_ambientColor, &ambient, (int)ShaderUniformDataType.Vec3, 1);
    }

    /// <summary>Whether the mesh drawn next is a three-face box to be turned towards the camera.</summary>
    public void SetMirrorTowardsCamera(bool mirror)
    {
        if (_mirrorTowardsCamera < 0) return;
        // The flag travels as a float. The program keeps it until it is set again, so it has to be
        // set for each mesh kind, not only for boxes.
        var value = mirror ? 1f : 0f;
        Rlgl.SetUniform(_mirrorTowardsCamera, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void SetModel(in Matrix4x4 model)
    {
        if (_model >= 0) Rlgl.SetUniformMatrix(_model, RaylibSpace.ForRaylib(model));
    }

    public void Unload()
    {
        // Id 0 marks a shader already released, so a second call does nothing.
        if (_shader.Id == 0) return;
        Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
