using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PilePick.Bench;

/// <summary>The bare side: plain raylib drawing what game frames' main camera showed. Its own
/// copies of the meshes (raylib's UploadMesh), its own small Lambert shader, one instanced draw
/// per mesh and colour from matrices captured beforehand (one frame, or every frame of a stretch
/// of play), straight into the window. No engine code, no shadows, no interface.</summary>
internal sealed unsafe class BareMeshRenderer : IDisposable
{
    /// <summary>
    /// The mvp uniform holds just view and projection here; an object's placement comes from the
    /// per-instance matrix attribute.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        void main()
        {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light vector points the way light travels, hence the minus. A face turned away keeps
    /// 0.35 of its colour, one facing the light gets 1.0, and one tilted by 60 degrees gets 0.35 +
    /// 0.65 * 0.5 = 0.675.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(normal), -lightDirection), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * diffuse), 1.0);
        }
        """;

    /// <summary>One recorded frame: what the main camera saw and one instanced draw per mesh and colour.</summary>
    private sealed record Shot(Matrix4x4 View, Matrix4x4 Projection, Raylib_cs.Color Background, (Raylib_cs.Mesh Gpu, Material Material, Matrix4x4[] Instances)[] Groups);

    private readonly Shot[] shots;
    private readonly Dictionary<Engine.Rendering.Mesh, Raylib_cs.Mesh> uploaded = [];
    private readonly Dictionary<(Engine.Rendering.Mesh, Engine.Color), Material> materials = [];
    private readonly int lightLocation;
    private readonly Vector3[] lights;
    private Shader shader;
    private int next;

    /// <summary>Draws one captured frame again and again.</summary>
    public BareMeshRenderer(RenderFrame frame)
        : this([frame])
    {
    }

    /// <summary>Draws the captured frames in turn, one a <see cref="Frame"/>, from the first again
    /// after the last (or after <see cref="Rewind"/>): the same motion the game showed.</summary>
    public BareMeshRenderer(IReadOnlyList<RenderFrame> frames)
    {
        shader = LoadShaderFromMemory(Vertex, Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        lightLocation = GetShaderLocation(shader, "lightDirection");
        shots = new Shot[frames.Count];
        lights = new Vector3[frames.Count];
        for (int i = 0; i < frames.Count; i++)
        {
            shots[i] = Capture(frames[i]);
            lights[i] = Vector3.Normalize(frames[i].Light.Direction);
        }
        Meshes = uploaded.Count;
        Instances = shots[0].Groups.Sum(g => g.Instances.Length);
        DrawCalls = shots[0].Groups.Length;
    }

    private Shot Capture(RenderFrame frame)
    {
        var camera = frame.CameraSpan[0];
        foreach (var c in frame.CameraSpan)
        {
            if (!c.DrawAboveUi && c.Depth <= camera.Depth)
                camera = c;
        }
        var background = new Raylib_cs.Color((byte)(camera.Background.r * 255), (byte)(camera.Background.g * 255), (byte)(camera.Background.b * 255), (byte)255);
        var byKey = new Dictionary<(Engine.Rendering.Mesh, Engine.Color), List<Matrix4x4>>();
        foreach (ref readonly var item in frame.ItemSpan)
        {
            if (item.Mesh is null || (camera.CullingMask & (1 << (item.Layer & 31))) == 0)
                continue;
            if (!byKey.TryGetValue((item.Mesh, item.Color), out var list))
                byKey.Add((item.Mesh, item.Color), list = []);
            list.Add(Matrix4x4.Transpose(item.World)); // raylib's column layout
        }
        var groups = new List<(Raylib_cs.Mesh, Material, Matrix4x4[])>();
        foreach (var ((mesh, colour), list) in byKey)
        {
            if (!uploaded.TryGetValue(mesh, out var gpu))
                uploaded.Add(mesh, gpu = Upload(mesh));
            if (!materials.TryGetValue((mesh, colour), out var material))
            {
                material = LoadMaterialDefault();
                material.Shader = shader;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                    (byte)(colour.r * 255), (byte)(colour.g * 255), (byte)(colour.b * 255), (byte)255);
                materials.Add((mesh, colour), material);
            }
            groups.Add((gpu, material, [.. list]));
        }
        return new Shot(camera.View, camera.Projection, background, [.. groups]);
    }

    /// <summary>Draw calls, instances and meshes of the first captured frame.</summary>
    public int DrawCalls { get; }
    public int Meshes { get; }
    public int Instances { get; }

    /// <summary>Frames captured.</summary>
    public int Length => shots.Length;

    /// <summary>The next <see cref="Frame"/> draws the first captured frame.</summary>
    public void Rewind() => next = 0;

    private static Raylib_cs.Mesh Upload(Engine.Rendering.Mesh mesh)
    {
        // The second argument is a triangle count, which also sizes the index array.
        var gpu = new Raylib_cs.Mesh(mesh.Vertices.Length, mesh.Indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        mesh.Vertices.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        if (mesh.Normals.Length == mesh.Vertices.Length)
            mesh.Normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        // Raylib indices are 16 bits wide, so a mesh must not refer to a vertex above 65535.
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)mesh.Indices[i];
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Frame()
    {
        int index = next;
        next = (next + 1) % shots.Length;
        var shot = shots[index];
        SetShaderValue(shader, lightLocation, lights[index], ShaderUniformDataType.Vec3);
        BeginDrawing();
        ClearBackground(shot.Background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Transposed(shot.Projection));
        Rlgl.SetMatrixModelView(Transposed(shot.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(shot.View.GetDeterminant() < 0f ? 0 : 1);
        foreach (var (gpu, material, instances) in shot.Groups)
        {
            fixed (Matrix4x4* p = instances)
                DrawMeshInstanced(gpu, material, p, instances.Length);
        }
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        EndDrawing();
    }

    private static Matrix4x4 Transposed(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
            UnloadMesh(gpu);
        uploaded.Clear();
        UnloadShader(shader);
        shader = default;
    }
}
