// A slanted gleam placed on the screen, so that one band crosses every graphic that wears the material.
uniform float _OffsetX;      // design units from the screen's centre
uniform float _Rotate;       // radians from upright
uniform float _CenterWidth;  // design units from the band's axis at full strength
uniform float _Width;        // of each soft side
uniform float _CenterBright; // per cent

vec4 shade(vec4 color, vec2 local, vec2 screen)
{
    float fromAxis = abs(dot(screen - vec2(_OffsetX, 0.0), vec2(cos(_Rotate), -sin(_Rotate))));
    float light = (1.0 - ramp(_CenterWidth, _Width, fromAxis)) * _CenterBright * 0.01;
    return vec4(min(color.rgb + light * color.a, vec3(color.a)), color.a);
}
