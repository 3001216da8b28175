/*
 * Draws the see-through part of a frame and looks after the font its text needs. Draw calls
 * DrawBlended after the solid geometry, and only when the list holds a sprite, text or particle.
 * DrawBlended loads the camera's matrices into rlgl, queues the three kinds in turn, flushes them
 * and puts the render state back. Initialize must have run LoadFont before that, because DrawText
 * measures and draws with the shared font until UnloadFont clears it.
 */
using System.Numerics;
using System.Text;
using Brickfall.Desktop.Interface;
using Brickfall.Engine.Rendering;
using Brickfall.Engine.Rendering.Frame;
using Brickfall.Engine.Ui;
using Raylib_cs;
using Camera = Brickfall.Engine.Rendering.Camera;

namespace Brickfall.Desktop.Rendering;

// Sprites, 3D text and particles: drawn through raylib's immediate-mode batch with the scene's matrices,
// depth-tested against the solid geometry but not writing depth, both sides visible.
public sealed partial class RaylibRenderer
{
    // Large enough that a floating word stays crisp when it fills a good part of the screen.
    private const int TextFontSize = 96;
    /// <summary>
    /// Counts the closing zero byte, so the longest text drawn is 511 bytes of UTF-8; it also
    /// bounds the stack buffer in DrawText.
    /// </summary>
    private const int MaximumTextBytes = 512;
    private const int ParticlesPerBatch = 1024;

    private static readonly Matrix4x4 _flatten = Matrix4x4.CreateScale(1f, 1f, 0f);

    private Font _font;
    /// <summary>
    /// True only while _font was loaded from a file; the default font belongs to raylib and is not
    /// released here.
    /// </summary>
    private bool _ownsFont;

    private unsafe void DrawBlended(RenderList list, Camera camera, Matrix4x4 view, Matrix4x4 projection)
    {
        // rlgl applies the view and projection when the batch is flushed, not when vertices are
        // queued, so anything still waiting must go out before they change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // A row-vector Matrix4x4 lies in memory just as OpenGL's column-major layout expects, so
        // it is passed without transposing.
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        // Needed for text in particular: its matrix turns y over, which reverses the winding of
        // its quads.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();

        // Nothing is sorted by distance here: with no depth written, later items blend over
        // earlier ones, so particles cover text and text covers sprites where they overlap.
        foreach (ref readonly var sprite in list.Sprites.AsSpan()) DrawSprite(sprite);
        foreach (ref readonly var text in list.Texts.AsSpan()) DrawText(text, camera);
        DrawParticles(list.Particles.AsSpan(), camera);

        // Flush while the scene's matrices and the depth and culling state still hold; after the
        // pop the queued vertices would be projected wrongly.
        Rlgl.DrawRenderBatchActive();
        _drawCalls++;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        // Only the projection was pushed, so the model-view is set to identity rather than popped.
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // raylib's 2D shapes put the batch's running depth into z; flattening z keeps them in the sprite's plane.
    private static unsafe void DrawSprite(in SpriteDraw sprite)
    {
        // With row vectors the left factor acts first: local z is zeroed before World turns and
        // moves the shape, so (0.5, 0.2, -0.9) enters World as (0.5, 0.2, 0).
        var matrix = _flatten * sprite.World;
        var color = RaylibSpace.ToRaylib(sprite.Color);
        // Circles and rings take their diameter from Size.X alone; Size.Y counts only for
        // rectangles.
        var radius = sprite.Size.X * 0.5f;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&matrix);
        switch (sprite.Shape)
        {
            case SpriteShape.Circle:
                Raylib.DrawCircleV(Vector2.Zero, radius, color);
                break;
            case SpriteShape.Ring:
                // The thickness is taken inwards: a Size.X of 2 and a thickness of 0.25 give radii
                // 0.75 and 1. A thickness above the radius is held at an inner radius of 0, a full
                // disc.
                Raylib.DrawRing(Vector2.Zero, Math.Max(radius - sprite.Thickness, 0f), radius, 0f, 360f, 48, color);
                break;
            default:
                Raylib.DrawRectangleV(-sprite.Size * 0.5f, sprite.Size, color);
                break;
        }
        Rlgl.PopMatrix();
    }

    private unsafe void DrawText(in TextDraw text, Camera camera)
    {
        var byteCount = Encoding.UTF8.GetByteCount(text.Text);
        // Text that is too long is left out whole, not cut short.
        if (byteCount == 0 || byteCount >= MaximumTextBytes) return;
        var utf8 = stackalloc byte[byteCount + 1];
        Encoding.UTF8.GetBytes(text.Text, new Span<byte>(utf8, byteCount));
        utf8[byteCount] = 0;
        var spacing = TextFontSize / 24f;
        // Must use the same size and spacing (96 / 24 = 4 pixels) as the DrawTextEx calls below,
        // or the text would be off centre.
        var size = Raylib.MeasureTextEx(_font, (sbyte*)utf8, TextFontSize, spacing);

        var world = text.World;
        if (text.Billboard)
        {
            // A billboard keeps only the position and the length of the first axis as a uniform
            // scale; the world matrix's own rotation gives way to the camera's.
            var scale = new Vector3(world.M11, world.M12, world.M13).Length();
            world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(camera.ViewRotation) * Matrix4x4.CreateTranslation(text.World.Translation);
        }
        // Text is laid out in pixels with y down; centre it, scale a line to the text's height and turn y up.
        var pixel = text.LineHeight / TextFontSize;
        // Example: a LineHeight of 0.48 makes pixel 0.005, so for text measured 200 by 96 the top
        // left corner (0, 0) moves to (-100, -48) and scales to (-0.5, 0.24), left of and above
        // the centre.
        var matrix = Matrix4x4.CreateTranslation(-size.X * 0.5f, -size.Y * 0.5f, 0f) * Matrix4x4.CreateScale(pixel, -pixel, 0f) * world;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&matrix);
        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0f)
        {
            // The rim: the line drawn again behind itself, shifted round a circle of the rim's width.
            var rim = RaylibSpace.ToRaylib(text.OutlineColor.WithAlpha(Label.OutlineStepAlpha(text.OutlineColor.A)));
            // The matrix above scales pixels to world units, so the width is divided back: 0.02 at
            // 0.005 per pixel is a shift of 4 pixels.
            var radius = text.OutlineWidth / pixel;
            for (var i = 0; i < Label.OutlineSteps; i++)
            {
                var angle = i * MathF.Tau / Label.OutlineSteps;
                var shift = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                Raylib.DrawTextEx(_font, (sbyte*)utf8, shift, TextFontSize, spacing, rim);
            }
        }
        Raylib.DrawTextEx(_font, (sbyte*)utf8, Vector2.Zero, TextFontSize, spacing, RaylibSpace.ToRaylib(text.Color));
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Positions are already in world space, so no matrix is pushed; each particle becomes a square
    /// spanned by the camera's right and up axes, which makes it face the viewer.
    /// </summary>
    private static void DrawParticles(ReadOnlySpan<ParticleDraw> particles, Camera camera)
    {
        if (particles.IsEmpty) return;
        var right = Vector3.Transform(Vector3.UnitX, camera.ViewRotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.ViewRotation);
        // raylib's default texture is a single white pixel, so the vertex colours come through
        // unchanged and no texture coordinates are needed.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var start = 0; start < particles.Length; start += ParticlesPerBatch)
        {
            // 2500 particles go out as 0–1023, 1024–2047 and 2048–2499; the last group asks for
            // room for 452 × 4 = 1808 vertices.
            var end = Math.Min(start + ParticlesPerBatch, particles.Length);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.Begin(DrawMode.Quads);
            for (var i = start; i < end; i++)
            {
                ref readonly var particle = ref particles[i];
                var half = particle.Size * 0.5f;
                var r = right * half;
                var u = up * half;
                var p = particle.Position;
                Rlgl.Color4ub(RaylibSpace.ToByte(particle.Color.R), RaylibSpace.ToByte(particle.Color.G), RaylibSpace.ToByte(particle.Color.B), RaylibSpace.ToByte(particle.Color.A));
                // The corners run round the square, from bottom left to top left; another order
                // could fold the quad over itself.
                Vertex(p - r - u);
                Vertex(p + r - u);
                Vertex(p + r + u);
                Vertex(p - r + u);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 position) => Rlgl.Vertex3f(position.X, position.Y, position.Z);

    /// <summary>
    /// Falls back to raylib's default font when the path is null, the file is missing or the loaded
    /// font is not valid, so _font is set in every case.
    /// </summary>
    private void LoadFont(string? fontPath)
    {
        _ownsFont = false;
        if (fontPath is not null && File.Exists(fontPath))
        {
            // The interface's first characters: every language's letters and punctuation, not only ASCII.
            var codepoints = new FontCharacters().Codepoints;
            var loaded = Raylib.LoadFontEx(fontPath, TextFontSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(loaded))
            {
                _font = loaded;
                _ownsFont = true;
            }
        }
        if (!_ownsFont) _font = Raylib.GetFontDefault();
        // Also applies to the default font's texture, and so to whatever else draws with that
        // font.
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    private void UnloadFont()
    {
        // Clearing the flag afterwards keeps a repeated call from releasing the font twice.
        if (_ownsFont) Raylib.UnloadFont(_font);
        _font = default;
        _ownsFont = false;
    }
}
