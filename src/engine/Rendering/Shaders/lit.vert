// Meshes: world placement, optional skinning by up to four bones, shadow-map coordinates.
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;
layout(location = 4) in vec4 a_boneIndex;
layout(location = 5) in vec4 a_boneWeight;

uniform mat4 hearth_Model;
uniform mat4 hearth_MatrixVP;
uniform mat4 hearth_ShadowMatrix;
uniform vec4 _MainTex_ST;
#ifdef SKINNED
uniform mat4 hearth_Bones[64];
#endif

out vec3 v_worldPos;
out vec3 v_normal;
out vec2 v_uv;
out vec4 v_color;
out vec4 v_shadowPos;

void main()
{
    vec4 local = vec4(a_position, 1.0);
    vec3 normal = a_normal;
#if defined(SKINNED) && defined(ONE_BONE)
    // Every vertex of the mesh follows its first bone with the whole weight: the matrix as it stands, as the blend
    // below would give it, without weighing or counting the influences.
    mat4 skin = hearth_Bones[int(a_boneIndex.x)];
    vec4 world = skin * local;
    normal = mat3(skin) * normal;
#elif defined(SKINNED)
    // Most vertices follow one bone. Each bone read is a gather per vertex on a software rasteriser, which runs both
    // sides of a branch but leaves a loop once none of its vertices goes on: the influences after the last one with
    // a weight are not read at all, and those before it are summed in the same order as ever.
    int influences = a_boneWeight.w != 0.0 ? 4 : a_boneWeight.z != 0.0 ? 3 : a_boneWeight.y != 0.0 ? 2 : 1;
    mat4 skin = hearth_Bones[int(a_boneIndex.x)] * a_boneWeight.x;
    for (int k = 1; k < influences; k++)
        skin += hearth_Bones[int(a_boneIndex[k])] * a_boneWeight[k];
    // Bone matrices already include the renderer's world placement.
    vec4 world = skin * local;
    normal = mat3(skin) * normal;
#else
    vec4 world = hearth_Model * local;
    normal = mat3(hearth_Model) * normal;
#endif
    v_worldPos = world.xyz;
    v_normal = normal;
    v_uv = a_uv * _MainTex_ST.xy + _MainTex_ST.zw;
    v_color = a_color;
    v_shadowPos = hearth_ShadowMatrix * world;
    gl_Position = hearth_MatrixVP * world;
}
