// Shows only a soft band through the image's centre, which turns like a lighthouse beam.
uniform float _Rotate;      // whole turns, anticlockwise
uniform float _CenterWidth; // of the solid band, in image widths
uniform float _Transition;  // of each soft side

vec4 shade(vec4 color, vec2 local, vec2 screen)
{
    float angle = _Rotate * 6.2831853;
    float fromAxis = abs(dot(local - 0.5, vec2(cos(angle), sin(angle))));
    return color * (1.0 - ramp(_CenterWidth * 0.5, _Transition, fromAxis));
}
