// An iris: the covering square with a round opening.
uniform float _Radius;        // in sides of the square: 0 is shut, 0.75 clears the corners
uniform float _CenterOpacity; // how much of the cover is left inside the opening

const float Rim = 0.004;

vec4 shade(vec4 color, vec2 local, vec2 screen)
{
    return color * mix(_CenterOpacity, 1.0, ramp(_Radius - Rim, Rim, length(local - 0.5)));
}
