// Towards warm white above 0, towards black below.
uniform float _Bright;

vec4 shade(vec4 color, vec2 local, vec2 screen)
{
    vec3 target = _Bright > 0.0 ? vec3(1.0, 0.98, 0.9) * color.a : vec3(0.0);
    return vec4(mix(color.rgb, target, min(abs(_Bright), 1.0)), color.a);
}
