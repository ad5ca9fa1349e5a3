// Soft, toy-like light: a wrapped key light, a two-tone fill between sky and ground, a gentle rim, soft shadows.
in vec3 vNormal;
in vec3 vView;
in vec4 vColor;
in vec4 vShadow;
flat in vec4 vTint;
flat in float vShadowStrength;

// All in the space the mesh is seen in; the light's direction points towards the light.
uniform vec3 toLight;
uniform vec3 keyColor;
uniform vec3 skyColor;
uniform vec3 groundColor;
uniform vec4 rimColor;
uniform float perspective;
uniform sampler2D shadowMap;
uniform vec2 shadowTexel;
uniform float shadowBias;
uniform vec4 casterArea;

out vec4 fragment;

#ifdef SHADOWED
// Whether the key light reaches the point's tap in the map that many steps off it.
float lightAt(vec3 place, vec2 offset, float bias)
{
    return place.z - bias > texture(shadowMap, place.xy + offset * shadowTexel * 1.5).r ? 0.0 : 1.0;
}
#endif

// How much of the key light reaches the point, from 0 to 1, over a few taps for a soft edge. A surface that the light
// grazes needs more room between its depth and the map's, or the map's steps show on it as stripes.
float sunlight(float facing)
{
#ifdef SHADOWED
    vec3 place = vShadow.xyz / vShadow.w * 0.5 + 0.5;
    // Beyond the casters every tap finds the cleared map, so the point is in full light.
    if (vShadowStrength <= 0.0 || place.z >= 1.0 || any(lessThan(place.xy, casterArea.xy)) || any(greaterThan(place.xy, casterArea.zw)))
        return 1.0;
    float cosine = clamp(facing, 0.05, 1.0);
    float bias = shadowBias * (0.5 + min(sqrt(1.0 - cosine * cosine) / cosine, 4.0));
    // The four corners first: where they agree, as they do everywhere but near a shadow's edge, the five between them
    // all but always agree with them too, and are not read.
    float lit = 0.0;
    for (int x = -1; x <= 1; x += 2)
    {
        for (int y = -1; y <= 1; y += 2)
            lit += lightAt(place, vec2(x, y), bias);
    }
    if (lit == 0.0 || lit == 4.0)
        return mix(1.0, lit / 4.0, vShadowStrength);
    for (int x = -1; x <= 1; x++)
    {
        for (int y = -1; y <= 1; y++)
        {
            if (x != 0 && y != 0)
                continue;
            lit += lightAt(place, vec2(x, y), bias);
        }
    }
    return mix(1.0, lit / 9.0, vShadowStrength);
#else
    return 1.0;
#endif
}

void main()
{
    vec3 n = normalize(vNormal);
    if (!gl_FrontFacing)
        n = -n;
    vec3 eye = perspective > 0.5 ? normalize(-vView) : vec3(0.0, 0.0, 1.0);

    float facing = dot(n, toLight);
    float wrapped = clamp((facing + 0.35) / 1.35, 0.0, 1.0);
    vec3 fill = mix(groundColor, skyColor, facing * 0.5 + 0.5);
    // One soft highlight, as on a painted toy.
    float shine = pow(max(dot(n, normalize(toLight + eye)), 0.0), 28.0) * 0.22;
    // Where the key light gives nothing, its shadow takes nothing away, and the map need not be read.
    float sun = wrapped > 0.0 || shine > 0.0 ? sunlight(facing) : 1.0;
    vec3 light = fill + keyColor * wrapped * sun;
    shine *= sun;
    float rim = pow(1.0 - clamp(dot(n, eye), 0.0, 1.0), 3.0) * rimColor.a;

    vec4 base = vColor * vTint;
    vec3 rgb = base.rgb * light + keyColor * shine + rimColor.rgb * rim * (0.4 + 0.6 * wrapped);
    fragment = vec4(min(rgb, vec3(1.0)) * base.a, base.a);
}
