// The wipe between two skins: the rim of a large circle slides over the picture, with a glow on the new side.
// Lengths are in picture widths, from the picture's centre.
uniform float _Radius;
uniform float _OffsetX;
uniform float _OffsetY;
uniform float _SizeRatio;  // width over height
uniform float _Transition; // of the soft rim
uniform float _Turn;       // 0 shows the inside of the circle, 1 the outside

vec4 shade(vec4 color, vec2 local, vec2 screen)
{
    vec2 point = (local - 0.5) / vec2(1.0, max(_SizeRatio, 0.001));
    float depth = _Radius - distance(point, vec2(_OffsetX, _OffsetY));
    float inside = ramp(-0.3 * _Transition, 0.6 * _Transition, depth);
    float glow = (1.0 - ramp(0.2 * _Transition, _Transition, depth)) * (1.0 - _Turn) * 0.6;
    vec3 lit = mix(color.rgb, vec3(1.0, 0.96, 0.8) * color.a, glow);
    return vec4(lit, color.a) * mix(inside, 1.0 - inside, _Turn);
}
