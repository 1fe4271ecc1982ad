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
#ifdef SKINNED
    mat4 skin = hearth_Bones[int(a_boneIndex.x)] * a_boneWeight.x
              + hearth_Bones[int(a_boneIndex.y)] * a_boneWeight.y
              + hearth_Bones[int(a_boneIndex.z)] * a_boneWeight.z
              + hearth_Bones[int(a_boneIndex.w)] * a_boneWeight.w;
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
