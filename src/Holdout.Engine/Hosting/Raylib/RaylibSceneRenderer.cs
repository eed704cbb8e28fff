using System.Numerics;
using Holdout.Engine.Rendering;
using Raylib_cs;
using Camera = Holdout.Engine.Rendering.Camera;
using Material = Holdout.Engine.Rendering.Material;
using Mesh = Holdout.Engine.Rendering.Mesh;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// Draws every enabled camera in depth order: its clear (sky, colour or depth only), the opaque meshes of its
/// layers, then the transparent ones far to near. A pixelated camera draws into a small target scaled up.
/// </summary>
internal sealed unsafe class RaylibSceneRenderer : IDisposable
{
    const int CullFront = 0;
    const int CullBack = 1;

    readonly RaylibMeshCache meshes = new();
    readonly RaylibEffectRenderer effects = new();
    readonly List<Queued> blended = new();
    readonly List<Queued> opaque = new();
    readonly List<Queued> single = new();
    readonly RaylibBatches batches;
    readonly Comparison<Queued> farFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    readonly Comparison<Queued> nearFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>
    /// A mesh that passed the view test (the renderer's near or far one), with its placement and its squared
    /// distance from the eye.
    /// </summary>
    readonly record struct Queued(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World, float Distance);
    // Smooth for meshes whose corners differ (the sky, fading rings), flat for shared-corner meshes.
    RaylibLitShader? shader, flatShader;
    Raylib_cs.Material material;
    Mesh? sky;
    readonly Material skyMaterial = new() { unlit = true, noFog = true, doubleSided = true };
    (Color Top, Color Horizon, Color Ground) skyColors;
    RenderTexture2D pixelTarget;
    const int Sweep_Interval_Frames = 600;
    /// <summary>Vertices sent between flushes: the first sent (nearest, most hiding) are filled as the rest is sent.</summary>
    const int Flush_Every_Vertices = 8000;
    int sentSinceFlush;
    int framesSinceSweep;
    bool hasPixelTarget;

    public RaylibSceneRenderer()
    {
        batches = new RaylibBatches(meshes, DrawBatch);
        MeshWarmUp.Taken = true;
    }

    /// <summary>Vertices of meshes made ready ahead per frame: about a zombie kind, a millisecond or two.</summary>
    const int Warm_Up_Vertices_Per_Frame = 12000;

    void PrepareAhead()
    {
        for (int done = 0; done < Warm_Up_Vertices_Per_Frame && MeshWarmUp.TryTake(out var mesh);)
            done += meshes.Prepare(mesh);
    }

    /// <summary>Draws the cameras; false when there is none (the host then shows its backdrop).</summary>
    public bool DrawCameras()
    {
        batches.BeginFrame();
        if (++framesSinceSweep >= Sweep_Interval_Frames)
        {
            framesSinceSweep = 0;
            meshes.Sweep();
        }
        var cameras = Camera.allCameras;
        if (cameras.Count == 0) return false;
        if (!EnsureShader()) return false;
        PrepareAhead();
        bool drew = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // A camera shown in a UI element is drawn with the UI, in its place.
            if (!camera.isActiveAndEnabled || camera.targetView != null) continue;
            DrawCamera(camera);
            drew = true;
        }
        return drew;
    }

    bool EnsureShader()
    {
        if (shader != null) return shader.IsReady && flatShader!.IsReady;
        shader = new RaylibLitShader(flatFaces: false);
        flatShader = new RaylibLitShader(flatFaces: true);
        if (!shader.IsReady || !flatShader.IsReady)
        {
            Debug.LogError("The world shader could not be compiled; the 3D view is not drawn.");
            return false;
        }
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        return true;
    }

    void DrawCamera(Camera camera)
    {
        int width = Raylib_cs.Raylib.GetScreenWidth();
        int height = Raylib_cs.Raylib.GetScreenHeight();
        bool pixelated = camera.pixelationBlocks > 0;
        if (pixelated)
        {
            int w = Math.Clamp(camera.pixelationBlocks, 8, width);
            int h = Math.Max(1, (int)MathF.Round(w * (float)height / width));
            EnsurePixelTarget(w, h);
            Raylib_cs.Raylib.BeginTextureMode(pixelTarget);
            // A new target starts from the sky or from what the earlier cameras left.
            if (camera.clearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing) Raylib_cs.Raylib.ClearBackground(Bytes(RenderSettings.skyHorizonColor));
        }

        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
                Raylib_cs.Raylib.ClearBackground(Bytes(RenderSettings.skyHorizonColor));
                break;
            case CameraClearFlags.SolidColor:
                Raylib_cs.Raylib.ClearBackground(Bytes(camera.backgroundColor));
                break;
            case CameraClearFlags.Depth:
                if (!pixelated) OpenGl.ClearDepth();
                break;
        }

        Begin3D(camera, pixelated ? pixelTarget.Texture.Width : width, pixelated ? pixelTarget.Texture.Height : height);
        var eye = camera.transform.position;
        var sun = Sun();
        shader!.SetScene(eye, sun, Light.Enabled);
        flatShader!.SetScene(eye, sun, Light.Enabled);
        float aspect = pixelated ? (float)pixelTarget.Texture.Width / pixelTarget.Texture.Height : (float)width / Math.Max(1, height);
        DrawRenderers(camera, eye, ViewFrustum.Of(camera, aspect));
        End3D();

        if (pixelated)
        {
            Raylib_cs.Raylib.EndTextureMode();
            var texture = pixelTarget.Texture;
            var source = new Rectangle(0, 0, texture.Width, -texture.Height);
            var dest = new Rectangle(0, 0, width, height);
            Raylib_cs.Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
    }

    /// <summary>
    /// Draws a camera inside a screen rectangle (pixels, top-left origin) over what is drawn there already: its
    /// clear (colour or depth; the sky counts as depth) reaches only that rectangle.
    /// </summary>
    public void DrawCameraInRect(Camera camera, int x, int y, int w, int h)
    {
        int width = Raylib_cs.Raylib.GetScreenWidth();
        int height = Raylib_cs.Raylib.GetScreenHeight();
        x = Math.Clamp(x, 0, width);
        y = Math.Clamp(y, 0, height);
        w = Math.Min(w, width - x);
        h = Math.Min(h, height - y);
        if (w <= 0 || h <= 0 || !EnsureShader()) return;
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.BeginScissorMode(x, y, w, h);
        if (camera.clearFlags == CameraClearFlags.SolidColor) Raylib_cs.Raylib.ClearBackground(Bytes(camera.backgroundColor));
        else if (camera.clearFlags != CameraClearFlags.Nothing) OpenGl.ClearDepth();
        // GL counts the viewport from the bottom of the window, in the framebuffer's pixels (more on a dense screen).
        float sx = Raylib_cs.Raylib.GetRenderWidth() / (float)width, sy = Raylib_cs.Raylib.GetRenderHeight() / (float)height;
        Rlgl.Viewport((int)(x * sx), (int)((height - y - h) * sy), (int)(w * sx), (int)(h * sy));
        Begin3D(camera, w, h);
        var eye = camera.transform.position;
        var sun = Sun();
        shader!.SetScene(eye, sun, Light.Enabled);
        flatShader!.SetScene(eye, sun, Light.Enabled);
        DrawRenderers(camera, eye, ViewFrustum.Of(camera, (float)w / h), withSky: false);
        End3D();
        Rlgl.Viewport(0, 0, Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        Raylib_cs.Raylib.EndScissorMode();
    }

    void DrawRenderers(Camera camera, Vector3 eye, ViewFrustum frustum, bool withSky = true)
    {
        int mask = camera.cullingMask;
        var all = MeshRenderer.Enabled;
        blended.Clear();
        opaque.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.mesh == null || r.material == null || (mask & (1 << r.gameObject.layer)) == 0) continue;
            var world = r.transform.localToWorldMatrix;
            float distance = Vector3.DistanceSquared(eye, world.Translation);
            var mesh = r.MeshAt(distance)!;
            if (!frustum.MaySee(mesh.bounds, world)) continue;
            if (r.material.transparent || r.material.additive)
            {
                blended.Add(new Queued(r, mesh, world, distance));
                continue;
            }
            opaque.Add(new Queued(r, mesh, world, distance));
        }
        // Near to far: what stands in front hides what is behind before it is shaded. Small meshes go first,
        // gathered into a few batches (they are mostly the near, moving things); the rest one by one.
        opaque.Sort(nearFirst);
        single.Clear();
        for (int i = 0; i < opaque.Count; i++)
        {
            var q = opaque[i];
            if (!batches.TryAdd(q.Mesh, q.Renderer.material!, q.World)) single.Add(q);
        }
        batches.DrawAll();
        FlushWhenDue();
        for (int i = 0; i < single.Count; i++)
        {
            var q = single[i];
            Draw(q.Mesh, q.Renderer.material!, q.World);
            FlushWhenDue();
        }
        // The sky last among the solid: only where nothing stands in front of it is it drawn at all.
        if (withSky && camera.clearFlags == CameraClearFlags.Skybox) DrawSky(eye, camera.farClipPlane);
        if (blended.Count > 0)
        {
            blended.Sort(farFirst);
            Rlgl.DisableDepthMask();
            foreach (var q in blended)
            {
                var r = q.Renderer;
                Raylib_cs.Raylib.BeginBlendMode(r.material!.additive ? BlendMode.Additive : BlendMode.Alpha);
                Draw(q.Mesh, r.material, q.World);
                Raylib_cs.Raylib.EndBlendMode();
            }
            Rlgl.EnableDepthMask();
        }
        effects.Draw(camera, eye);
    }

    void FlushWhenDue()
    {
        if (sentSinceFlush < Flush_Every_Vertices) return;
        OpenGl.Flush();
        sentSinceFlush = 0;
    }

    void Draw(Mesh mesh, Material m, Matrix4x4 world)
    {
        if (mesh.vertexCount == 0) return;
        var gpu = meshes.Get(mesh, out bool flat);
        sentSinceFlush += gpu.VertexCount;
        var program = flat ? flatShader! : shader!;
        program.SetMaterial(m);
        material.Shader = program.Shader;
        material.Maps[0].Color = Bytes(m.color);
        if (m.doubleSided) Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(world));
        if (m.doubleSided) Rlgl.EnableBackfaceCulling();
    }

    void DrawBatch(MeshBatchBuffer buffer, RaylibMeshBatch gpu, Material look)
    {
        flatShader!.SetMaterial(look);
        material.Shader = flatShader.Shader;
        material.Maps[0].Color = Raylib_cs.Color.White;
        if (look.doubleSided) Rlgl.DisableBackfaceCulling();
        sentSinceFlush += buffer.VertexCount;
        gpu.Draw(buffer, material);
        if (look.doubleSided) Rlgl.EnableBackfaceCulling();
    }

    void DrawSky(Vector3 eye, float far)
    {
        var colors = (RenderSettings.skyTopColor, RenderSettings.skyHorizonColor, RenderSettings.skyGroundColor);
        if (sky == null || colors != skyColors)
        {
            sky = BuildSky(colors.Item1, colors.Item2, colors.Item3);
            skyColors = colors;
        }
        // Tested against what is drawn but leaving no depth of its own, just inside the far plane.
        Rlgl.DisableDepthMask();
        float radius = far * 0.9f;
        Draw(sky, skyMaterial, Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye));
        Rlgl.EnableDepthMask();
    }

    /// <summary>A unit dome coloured by height: the top colour overhead, the horizon colour around, the ground colour below.</summary>
    static Mesh BuildSky(Color top, Color horizon, Color ground)
    {
        const int segments = 24, rings = 12;
        var mesh = new Mesh();
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            float y = MathF.Cos(theta);
            var c = y >= 0f ? Color.Lerp(horizon, top, MathF.Pow(y, 0.6f)) : Color.Lerp(horizon, ground, MathF.Min(1f, -y * 4f));
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2f * MathF.PI * s / segments;
                vertices.Add(new Vector3(MathF.Sin(theta) * MathF.Cos(phi), y, MathF.Sin(theta) * MathF.Sin(phi)));
                colors.Add(c);
            }
        }
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
            triangles.AddRange(new[] { a, b, d, a, d, c });
        }
        mesh.name = "Sky";
        mesh.vertices = vertices.ToArray();
        mesh.colors = colors.ToArray();
        mesh.triangles = triangles.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }

    static Light? Sun()
    {
        var lights = Light.Enabled;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].type == LightType.Directional && lights[i].isActiveAndEnabled) return lights[i];
        return null;
    }

    static void Begin3D(Camera camera, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        float aspect = (float)width / Math.Max(1, height);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.fieldOfView * MathF.PI / 180f, aspect,
            camera.nearClipPlane, camera.farClipPlane));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // The engine's view looks along +z; GL's eye looks along −z.
        var view = camera.worldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The flip above mirrors the picture's winding: the engine's clockwise fronts must survive.
        Rlgl.SetCullFace(CullFront);
    }

    static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    void EnsurePixelTarget(int w, int h)
    {
        if (hasPixelTarget && pixelTarget.Texture.Width == w && pixelTarget.Texture.Height == h) return;
        if (hasPixelTarget) Raylib_cs.Raylib.UnloadRenderTexture(pixelTarget);
        pixelTarget = Raylib_cs.Raylib.LoadRenderTexture(w, h);
        Raylib_cs.Raylib.SetTextureFilter(pixelTarget.Texture, TextureFilter.Point);
        hasPixelTarget = true;
    }

    static Raylib_cs.Color Bytes(Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        MeshWarmUp.Taken = false;
        MeshWarmUp.Clear();
        batches.Dispose();
        meshes.Dispose();
        effects.Dispose();
        if (hasPixelTarget) Raylib_cs.Raylib.UnloadRenderTexture(pixelTarget);
        shader?.Dispose();
        flatShader?.Dispose();
    }
}
