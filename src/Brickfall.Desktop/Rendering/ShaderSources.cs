namespace Brickfall.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the lit shaders. Lighting is computed per vertex (faces are flat, the light directional),
/// which keeps the fragment stage trivial for the software renderer.
/// </summary>
internal static class ShaderSources
{
    private const string Lighting = """
        uniform mat4 viewProjection;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 shadedColor;

        // Normals follow rotation and axis scale: M · S⁻² is the inverse transpose of M = R · S.
        vec3 worldNormal(mat4 model, vec3 normal)
        {
            mat3 basis = mat3(model);
            vec3 inverseScaleSquared = 1.0 / vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            return normalize(basis * (normal * inverseScaleSquared));
        }

        vec4 shade(vec3 normal, vec4 color, vec3 emission)
        {
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            return vec4(color.rgb * (ambientColor + lightColor * diffuse) + emission, color.a);
        }
        """;

    /// <summary>Merged box chunks: colours per vertex, one model matrix.</summary>
    public const string ChunkVertex = "#version 330\n" + """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec3 vertexNormal;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec4 vertexEmission;
        uniform mat4 model;
        """ + Lighting + """

        void main()
        {
            shadedColor = shade(worldNormal(model, vertexNormal), vertexColor, vertexEmission.rgb);
            gl_Position = viewProjection * (model * vec4(vertexPosition, 1.0));
        }
        """;

    // The instanced vertex stage: unpack the colours from the spare row, clear it, turn a three-face box
    // towards the camera, light and place the vertex.
    private const string InstanceBody = """
        uniform vec3 cameraPosition;
        uniform float mirrorTowardsCamera;

        vec3 unpackRgb(float bits)
        {
            float value = floor(bits + 0.5);
            float r = floor(value / 65536.0);
            float g = floor((value - r * 65536.0) / 256.0);
            float b = value - r * 65536.0 - g * 256.0;
            return vec3(r, g, b) / 255.0;
        }

        void emitVertex(mat4 model, vec3 position, vec3 normal)
        {
            vec3 color = unpackRgb(model[0][3]);
            vec3 emission = unpackRgb(model[1][3]);
            float alpha = model[2][3];
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            if (mirrorTowardsCamera > 0.5)
            {
                vec3 toCamera = cameraPosition - model[3].xyz;
                vec3 side = vec3(dot(model[0].xyz, toCamera), dot(model[1].xyz, toCamera), dot(model[2].xyz, toCamera));
                float towards = dot(normal, step(0.0, side) * 2.0 - 1.0);
                position += normal * ((towards - 1.0) * dot(position, normal));
                normal *= towards;
            }
            shadedColor = shade(worldNormal(model, normal), vec4(color, alpha), emission);
            gl_Position = viewProjection * (model * vec4(position, 1.0));
        }
        """;

    /// <summary>
    /// Instanced unit meshes: the instance matrix's spare row carries the colours — base RGB and emission RGB as
    /// 24-bit integers, then base alpha — and is cleared before the matrix is used. A box is sent as its three
    /// faces on the positive axes, each mirrored to the side facing the camera: a convex box never shows more.
    /// </summary>
    public const string InstanceVertex = "#version 330\n" + """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec3 vertexNormal;
        layout(location = 4) in mat4 instanceTransform;
        """ + Lighting + InstanceBody + """

        void main()
        {
            emitVertex(instanceTransform, vertexPosition, vertexNormal);
        }
        """;

    /// <summary>Vertices placed and lit on the CPU (the box batch): only the camera transform is left.</summary>
    public const string PrelitVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec4 vertexColor;
        uniform mat4 viewProjection;
        flat out vec4 shadedColor;

        void main()
        {
            shadedColor = vertexColor;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment stage of the pre-lit box batch: one colour per face, nothing to interpolate.</summary>
    public const string FlatFragment = """
        #version 330
        flat in vec4 shadedColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = shadedColor;
        }
        """;

    /// <summary>The fragment stage of the lit shaders: the colour lit per vertex, interpolated.</summary>
    public const string Fragment = """
        #version 330
        in vec4 shadedColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = shadedColor;
        }
        """;
}
