// Each feature is compiled in only where a batch needs it: on software GL every instruction shows in the frame time.
in vec2 vUv;
in vec4 vColor;
in vec2 vLocal;
in vec2 vScreen;
in vec2 vMaskUv;

uniform sampler2D picture;
uniform sampler2D mask;

out vec4 fragment;

// Eases from 0 at start to 1 at start + width; safe for a width of 0.
float ramp(float start, float width, float x)
{
    return smoothstep(start, start + max(width, 0.0001), x);
}

// A material's look. The colour is premultiplied; local runs from 0 to 1 over the drawable, y up;
// screen is in design units from the centre.
vec4 shade(vec4 color, vec2 local, vec2 screen);

vec4 texel()
{
#if defined(PLAIN)
    return vec4(1.0);
#elif defined(SHRUNK)
    // Four taps on a turned grid stand in for mipmaps, which blur at 720p and bleed across an atlas.
    vec2 a = dFdx(vUv) * 0.28 + dFdy(vUv) * 0.12;
    vec2 b = dFdy(vUv) * 0.28 - dFdx(vUv) * 0.12;
    return 0.25 * (texture(picture, vUv + a) + texture(picture, vUv - a) + texture(picture, vUv + b) + texture(picture, vUv - b));
#else
    return texture(picture, vUv);
#endif
}

void main()
{
    fragment = texel() * vColor;
#ifdef SHADED
    fragment = shade(fragment, vLocal, vScreen);
#endif
#ifdef MASKED
    fragment *= texture(mask, vMaskUv).a;
#endif
}
