/*
 * Compiles both stages and links them in the constructor, then sets uniforms by name through
 * Locate. Uniform calls reach whichever program is current, so Use must come before Set; it
 * returns the shader to allow chaining.
 */
using System.Text;

namespace Millhaven.Desktop;

/// <summary>A vertex and a fragment shader, linked. Its uniforms can be set while it is in use.</summary>
internal sealed unsafe class Shader
{
    private const int LogBytes = 2048;

    private readonly uint _program = Gl.CreateProgram();
    /// <summary>
    /// Locations stay fixed once the program is linked, so each name is looked up only once, even
    /// if the answer is -1.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public Shader(string vertex, string fragment, string defines = "")
    {
        // The version must come before any other code, so it is added here, and sources and
        // defines must not bring their own.
        Attach(Gl.VertexShader, $"#version 330 core\n{defines}\n{vertex}");
        Attach(Gl.FragmentShader, $"#version 330 core\n{defines}\n{fragment}");
        Gl.LinkProgram(_program);
    }

    public Shader Use()
    {
        Gl.UseProgram(_program);
        return this;
    }

    public void Set(string uniform, int value) => Gl.Uniform1i(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) => Gl.Uniform4fv(Locate(uniform), 1, (float*)&value);

    public void Set(string uniform, Color value) => Gl.Uniform4fv(Locate(uniform), 1, (float*)&value);

    /// <summary>
    /// The 0 asks for no transposing: rows laid out for row vectors are read as columns for column
    /// vectors, which gives the same transform.
    /// </summary>
    public void Set(string uniform, Matrix4x4 value) => Gl.UniformMatrix4fv(Locate(uniform), 1, 0, (float*)&value);

    private int Locate(string uniform)
    {
        if (_locations.TryGetValue(uniform, out var location))
            return location;

        fixed (byte* name = Encoding.ASCII.GetBytes(uniform + '\0'))
            return _locations[uniform] = Gl.GetUniformLocation(_program, name);
    }

    private void Attach(int kind, string source)
    {
        var shader = Gl.CreateShader(kind);
        fixed (byte* pinned = Encoding.ASCII.GetBytes(source + '\0'))
        {
            // A fixed pointer's address cannot be taken directly, hence the copy.
            var text = pinned;
            Gl.ShaderSource(shader, 1, &text, null);
        }

        int compiled, length;
        Gl.CompileShader(shader);
        Gl.GetShaderiv(shader, Gl.CompileStatus, &compiled);
        if (compiled == 0)
        {
            var log = stackalloc byte[LogBytes];
            Gl.GetShaderInfoLog(shader, LogBytes, &length, log);
            // The length leaves out the closing zero byte, and longer logs are cut to fit the
            // buffer.
            throw new InvalidOperationException($"A shader does not compile: {Encoding.UTF8.GetString(log, length)}");
        }

        Gl.AttachShader(_program, shader);
    }
}
