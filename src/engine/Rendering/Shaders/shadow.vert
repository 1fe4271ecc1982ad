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
#if defined(SKINNED) && defined(ONE_BONE)
    gl_Position = hearth_MatrixVP * (hearth_Bones[int(a_boneIndex.x)] * vec4(a_position, 1.0));
#elif defined(SKINNED)
    // The bones are read as the lit shader reads them: none after the last influence with a weight.
    int influences = a_boneWeight.w != 0.0 ? 4 : a_boneWeight.z != 0.0 ? 3 : a_boneWeight.y != 0.0 ? 2 : 1;
    mat4 skin = hearth_Bones[int(a_boneIndex.x)] * a_boneWeight.x;
    for (int k = 1; k < influences; k++)
        skin += hearth_Bones[int(a_boneIndex[k])] * a_boneWeight[k];
    gl_Position = hearth_MatrixVP * (skin * vec4(a_position, 1.0));
#else
    gl_Position = hearth_MatrixVP * (hearth_Model * vec4(a_position, 1.0));
#endif
}
