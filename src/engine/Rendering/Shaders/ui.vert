// Canvas vertices: window pixels, or world units for labels and world canvases, mapped by one matrix.
layout(location = 0) in vec3 a_position;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;

uniform mat4 hearth_MatrixVP;
uniform mat4 hearth_Model;

out vec2 v_uv;
out vec4 v_color;

void main()
{
    v_uv = a_uv;
    v_color = a_color;
    gl_Position = hearth_MatrixVP * (hearth_Model * vec4(a_position, 1.0));
}
