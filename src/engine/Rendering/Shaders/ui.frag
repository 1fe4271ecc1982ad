in vec2 v_uv;
in vec4 v_color;
uniform sampler2D _MainTex;
uniform vec4 _Color;
out vec4 fragColor;

void main()
{
    vec4 c = texture(_MainTex, v_uv) * v_color * _Color;
#ifdef GRAYSCALE
    float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    c.rgb = vec3(g);
#endif
    if (c.a <= 0.0) discard;
    fragColor = c;
}
