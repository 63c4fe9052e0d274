/*
 * Builds an OpenGL program from embedded GLSL and sets its uniforms by name. The constructor joins
 * switches, common code and the named file, compiles the text once for each stage and links it,
 * throwing with the driver's log on failure. Afterwards Begin, or Use alone, has to come before
 * Set, because a uniform goes to whichever program is in use.
 */
using Silk.NET.OpenGL;

namespace Gloamery.Desktop.Graphics;

/// <summary>A program compiled from one embedded file that holds both of its stages.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// Keeps -1 as well, OpenGL's answer for a name the program does not use; setting such a
    /// uniform does nothing.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string file, params string[] switches)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // The switches come first so that the common code can test them too. A switch may carry a
        // value: "LIGHTS 4" becomes "#define LIGHTS 4".
        string body = string.Concat(switches.Select(name => $"#define {name}\n")) + Read("common") + Read(file);
        // What the vertex stage puts out the fragment stage takes in, so one declaration in the
        // file serves both.
        Attach(ShaderType.VertexShader, "#define VERTEX\n" + body.Replace("varying ", "out "));
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n" + body.Replace("varying ", "in "));
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader '{file}' does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>Makes this the program in use and gives it the values that all programs share.</summary>
    public void Begin(FrameDescription frame, in ViewState view)
    {
        Use();
        Set("uViewProjection", ViewProjection(view));
        Set("uEye", view.Eye);
        Set("uHorizon", frame.Atmosphere.Horizon);
        // The first two values are the size of a pixel in clip space, which is 2 wide: 2 / 1920 is
        // about 0.001.
        Set("uGrade", new Vector4(2f / frame.Width, 2f / frame.Height, view.Vignette, view.BlackAndWhite));
    }

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// No transposing: .NET stores rows for row vectors, and OpenGL reads the same floats as
    /// columns for column vectors.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    /// <summary>
    /// An empty span sends a count of zero, which changes nothing.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(Locate(name), (uint)values.Length, (float*)first);
    }

    // The one place where the left-handed world meets OpenGL: +z goes into the screen, so nothing is mirrored.
    private static Matrix4x4 ViewProjection(in ViewState view)
    {
        (float near, float far) = (view.NearClip, view.FarClip);
        // Maps depth to OpenGL's -1 to 1, and M34 puts the view depth into w. With near 1 and far
        // 3, M33 is 2 and M43 is -3: depth 1 gives -1 / 1 = -1, and depth 3 gives 3 / 3 = 1.
        var projection = new Matrix4x4
        {
            M11 = 1 / view.Spread.X,
            M22 = 1 / view.Spread.Y,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
        // Row vectors pass through the left factor first, so the view comes before the projection.
        return Matrix4x4.CreateLookToLeftHanded(view.Eye, view.Forward, view.Up) * projection;
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file + ".glsl")!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        // The version has to be the first line of the source, ahead of the defines.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // OpenGL only marks an attached shader for deletion, so the program keeps it as long as
        // needed.
        gl.DeleteShader(shader);
    }

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }
}
