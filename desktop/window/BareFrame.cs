/*
 * Uploads one ball once, then redraws it for every cell of a square grid, changing only a matrix
 * uniform between draw calls. The window must be open before construction, since the shader and
 * vertex array are made then. Drawing does not show the result; the caller still has to present
 * the window.
 */
namespace Millhaven.Desktop;

/// <summary>
/// The yardstick for a frame's cost on a machine: 400 lit meshes of 160 triangles drawn straight into the
/// window, with no shadows, smoothing or interface.
/// </summary>
public sealed unsafe class BareFrame
{
    private const int Side = 20;

    private const string VertexShader = """
        layout(location = 0) in vec4 position;
        layout(location = 1) in vec3 normal;
        uniform mat4 toClip;
        out vec3 facing;

        void main()
        {
            gl_Position = toClip * position;
            facing = normal;
        }
        """;

    /// <summary>
    /// The light's direction has length 1, so brightness runs from 0.4 facing away to 1.0 facing
    /// it.
    /// </summary>
    private const string FragmentShader = """
        in vec3 facing;
        out vec4 result;

        void main()
        {
            float light = 0.4 + 0.6 * max(dot(normalize(facing), vec3(-0.48, 0.6, -0.64)), 0.0);
            result = vec4(vec3(0.5, 0.8, 0.3) * light, 1.0);
        }
        """;

    private readonly Shader _shader = new(VertexShader, FragmentShader);
    private readonly Mesh _ball = MeshBuilder.Make(mesh => mesh.Ball(1, Color.White, sides: 10, rings: 9));
    private readonly VertexArray<Vertex> _array = VertexArray.ForMeshes();
    private readonly GameWindow _window;

    public BareFrame(GameWindow window)
    {
        _window = window;
        _array.SetVertices(_ball.ToVertices());
    }

    public void Draw()
    {
        RenderTarget.UseWindow(_window.Width, _window.Height);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(Gl.Clockwise);
        _shader.Use();

        for (var i = 0; i < Side * Side; i++)
        {
            // Centres lie 2 apart, from -19 to 19. Translation applies before the scale of 1/20,
            // so i = 0 lands at -0.95 and i = 399 at 0.95 on both axes, inside clip space without
            // a camera.
            var place = new Vector3((2 * (i % Side)) + 1 - Side, (2 * (i / Side)) + 1 - Side, 0);
            _shader.Set("toClip", Matrix4x4.CreateTranslation(place) * Matrix4x4.CreateScale(1f / Side));
            _array.Draw(0, _ball.VertexCount);
        }

        // These switches are OpenGL state and would otherwise carry over into later drawing.
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.DepthTest);
    }
}
