// Depth from the sun's point of view.
layout(location = 0) in vec3 a_position;
layout(location = 4) in vec4 a_boneIndex;
layout(location = 5) in vec4 a_boneWeight;

uniform mat4 hearth_Model;
uniform mat4 hearth_MatrixVP;
#ifdef SKINNED
uniform mat4 hearth_Bones[64];
#endif

void main()
{
#ifdef SKINNED
    mat4 skin = hearth_Bones[int(a_boneIndex.x)] * a_boneWeight.x
              + hearth_Bones[int(a_boneIndex.y)] * a_boneWeight.y
              + hearth_Bones[int(a_boneIndex.z)] * a_boneWeight.z
              + hearth_Bones[int(a_boneIndex.w)] * a_boneWeight.w;
    gl_Position = hearth_MatrixVP * (skin * vec4(a_position, 1.0));
#else
    gl_Position = hearth_MatrixVP * (hearth_Model * vec4(a_position, 1.0));
#endif
}
