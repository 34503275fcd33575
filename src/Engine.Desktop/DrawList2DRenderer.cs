using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The 2D pass: draws a <see cref="DrawList2D"/> over the game viewport. Draw lists have their origin at the
/// viewport's bottom-left; Raylib draws text top-down, so everything is flipped into a top-left space here.
/// </summary>
internal sealed class DrawList2DRenderer
{
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly Stack<Rect> _clips = new();

    public DrawList2DRenderer(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw(DrawList2D list, GameViewport viewport)
    {
        if (list.Commands.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(viewport.X, viewport.GlBottom, viewport.Width, viewport.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, viewport.Width, viewport.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        _clips.Clear();

        float height = viewport.Height;
        var commands = list.Commands;
        for (int c = 0; c < commands.Count; c++)
        {
            var command = commands[c];
            switch (command.Kind)
            {
                case DrawCommandKind.Triangles: DrawTriangles(list, command, height); break;
                case DrawCommandKind.Text: DrawText(command.Text, height); break;
                case DrawCommandKind.PushClip:
                    _clips.Push(_clips.Count == 0 ? command.Clip : _clips.Peek().Intersect(command.Clip));
                    ApplyClip(viewport);
                    break;
                case DrawCommandKind.PopClip:
                    if (_clips.Count > 0) _clips.Pop();
                    ApplyClip(viewport);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
    }

    // Each triangle goes in as a quad with its last corner repeated: rlgl ties textures to quad batches
    // (a change of primitive mode would reset the batch to the default texture).
    private void DrawTriangles(DrawList2D list, DrawCommand command, float height)
    {
        var vertices = list.Vertices;
        Rlgl.SetTexture(_textures.IdOf(command.Texture));
        for (int i = command.VertexStart; i + 2 < command.VertexStart + command.VertexCount; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            for (int k = 0; k < 4; k++)
            {
                var v = vertices[i + Math.Min(k, 2)];
                RaylibConvert.SetVertexColor(v.color);
                Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                Rlgl.Vertex2f(v.position.X, height - v.position.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private void DrawText(TextRun run, float height)
    {
        var font = _fonts.Resolve(run.Font, run.Bold);
        // Rotation in the draw list is counter-clockwise with y up; in Raylib's y-down space that is clockwise.
        var at = new Vector2(run.TopLeft.X, height - run.TopLeft.Y);
        if (run.WidthScale == 1f)
        {
            Raylib.DrawTextPro(font, run.Text, at, Vector2.Zero, -run.RotationDegrees, run.FontSize, 0f, run.Color.ToRaylib());
            return;
        }
        // Narrowed text: the glyphs are squeezed along the run's own direction by the batch's transform.
        Rlgl.PushMatrix();
        Rlgl.Translatef(at.X, at.Y, 0f);
        Rlgl.Rotatef(-run.RotationDegrees, 0f, 0f, 1f);
        Rlgl.Scalef(run.WidthScale, 1f, 1f);
        Raylib.DrawTextPro(font, run.Text, Vector2.Zero, Vector2.Zero, 0f, run.FontSize, 0f, run.Color.ToRaylib());
        Rlgl.PopMatrix();
    }

    private void ApplyClip(GameViewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var (x, y, width, height) = viewport.GameToGl(_clips.Peek());
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }
}
