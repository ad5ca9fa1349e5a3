// Plush light: a key light wrapped far round as on cloth, a fill from the sky above and the floor below, one soft
// highlight and a rim in the toy's own lighter colour, soft shadows. Cloth has a fleece of soft tufts that the light picks
// out, a broad sheen, a nap that lights up where it turns from the eye and a soft fuzz at its outline; a hard surface
// (vinyl, glass, metal) is smooth, with a tighter, brighter highlight and little rim.
in vec3 vNormal;
in vec3 vView;
in vec4 vColor;
in vec3 vShadow;
in vec3 vWorld;
in vec3 vFleece;
in float vNap;
flat in vec4 vTint;
flat in float vShadowStrength;
flat in float vSphereStrength;
flat in float vBounce;

// All in the space the mesh is seen in; the light's direction points towards the light.
uniform vec3 toLight;
uniform vec3 keyColor;
uniform vec3 skyColor;
uniform vec3 groundColor;
uniform vec4 rimColor;
uniform float perspective;
uniform sampler2DShadow shadowMap;
uniform vec2 shadowTexel;
uniform float shadowBias;
uniform vec4 casterArea;
// The inside of a box in world space, and how far from its walls and floor, and how much, they shade what is near
// them; a reach of 0 leaves every point as it is.
uniform vec3 contactMin;
uniform vec3 contactMax;
uniform float contactReach;
uniform float contactStrength;
// How far in from a wall that the eye stands beyond, and how much, that wall's lip shades what lies just behind it, and
// where the eye stands in world space.
uniform float lipReach;
uniform float lipStrength;
uniform vec3 eyeWorld;
uniform mat4 viewToWorld;
// Balls in world space, a centre and a radius each, that shade what lies under them along the light's way; none
// leaves every point as it is. Sized to ShadeSpheres.Most: a smaller array would leave the last balls unset.
uniform vec4 shadeSpheres[4];
uniform int shadeCount;
uniform vec3 lightTravel;
// How much a form's colour deepens at its outline.
const float outlineDepth = 0.42;
// How much the fleece's tufts lighten and deepen the light on cloth.
const float fleeceDepth = 0.18;

out vec4 fragment;

// A number from 0 to 1 for a point of a lattice, without trigonometry, which a software renderer pays dearly for.
float hash(vec3 p)
{
    p = fract(p * 0.1031);
    p += dot(p, p.zyx + 31.32);
    return fract((p.x + p.y) * p.z);
}

// Soft lumps from -1 to 1, one to a cell of the lattice or so, blended smoothly from cell to cell.
float lumps(vec3 p)
{
    vec3 cell = floor(p);
    vec3 f = fract(p);
    f = f * f * (3.0 - 2.0 * f);
    vec2 o = vec2(0.0, 1.0);
    float near = mix(mix(hash(cell), hash(cell + o.yxx), f.x), mix(hash(cell + o.xyx), hash(cell + o.yyx), f.x), f.y);
    float far = mix(mix(hash(cell + o.xxy), hash(cell + o.yxy), f.x), mix(hash(cell + o.xyy), hash(cell + o.yyy), f.x), f.y);
    return mix(near, far, f.z) * 2.0 - 1.0;
}

// Soft curls along the crests of the lumps, from -1 in the hollows between them to 1 on a crest.
float curls(vec3 p)
{
    return 1.0 - 2.0 * abs(lumps(p));
}

#ifdef SHADOWED
// How much of the key light reaches the point's tap in the map that many texels off it: the card compares the four
// texels round it with the depth and blends the answers, so that the shadow's edge runs smooth across a texel.
float lightAt(vec2 offset, float depth)
{
    return texture(shadowMap, vec3(vShadow.xy + offset * shadowTexel, depth));
}
#endif

// How much of the key light reaches the point, from 0 to 1, over a few taps for a soft edge. A surface that the light
// grazes needs more room between its depth and the map's, or the map's steps show on it as stripes.
float sunlight(float facing)
{
#ifdef SHADOWED
    // Beyond the casters every tap finds the cleared map, so the point is in full light.
    if (vShadowStrength <= 0.0 || vShadow.z >= 1.0 || any(lessThan(vShadow.xy, casterArea.xy)) || any(greaterThan(vShadow.xy, casterArea.zw)))
        return 1.0;
    float cosine = clamp(facing, 0.05, 1.0);
    float depth = vShadow.z - shadowBias * (0.5 + min(sqrt(1.0 - cosine * cosine) / cosine, 4.0));
    // Four blended taps half a texel off the point each way weigh the three by three texels round it as a tent, so
    // that the edge fades over two texels with no steps.
    float lit = lightAt(vec2(-0.5, -0.5), depth) + lightAt(vec2(0.5, -0.5), depth) + lightAt(vec2(-0.5, 0.5), depth) + lightAt(vec2(0.5, 0.5), depth);
    return mix(1.0, lit * 0.25, vShadowStrength);
#else
    return 1.0;
#endif
}

// How close one wall, lying a distance off along its inward normal, hides the point from the light, from 0 to 1. A
// surface that faces out from the wall, as the wall's own, is not hidden by it.
float nearWall(float distance, vec3 n, vec3 inward)
{
    return (1.0 - smoothstep(0.0, contactReach, distance)) * (0.5 - 0.5 * dot(n, inward));
}

// How deep in the shade of a wall's lip the point lies, from 0 to 1: a wall that the eye stands beyond, looking down past
// its top into the box, hides what lies just behind it, whichever way that faces, darkest against the wall and gone a
// short way in, so that what lies there reads as sunk behind the wall rather than cut off along its edge.
float behindLip(vec3 low, vec3 high)
{
    float gap = lipReach;
    if (eyeWorld.x < contactMin.x)
        gap = min(gap, low.x);
    if (eyeWorld.x > contactMax.x)
        gap = min(gap, high.x);
    if (eyeWorld.z < contactMin.z)
        gap = min(gap, low.z);
    if (eyeWorld.z > contactMax.z)
        gap = min(gap, high.z);
    float near = 1.0 - smoothstep(0.0, lipReach, max(gap, 0.0));
    return near * smoothstep(0.0, lipReach * 0.25, high.y);
}

// How much of the light reaches a point down in the box: less near a wall or the floor, the least in a corner. Beyond
// the walls, and up at the lid, nothing is shaded, so that the box's top and what lies outside keep their light. The
// share of the colour that a wall's lip takes away comes out as well.
float contactLight(vec3 n, out float lip)
{
    lip = 0.0;
    if (contactReach <= 0.0)
        return 1.0;
    vec3 low = vWorld - contactMin;
    vec3 high = contactMax - vWorld;
    // Most of what is seen is further than the reach from every wall, and is done with here.
    float inside = min(min(low.x, low.y), min(min(low.z, high.x), high.z));
    float shown = smoothstep(-0.5, 0.0, inside) * smoothstep(0.0, contactReach, high.y);
    if (inside >= contactReach || shown <= 0.0)
        return 1.0;
    vec3 world = (vec4(n, 0.0) * viewToWorld).xyz;
    float open = (1.0 - nearWall(low.y, world, vec3(0.0, 1.0, 0.0)))
        * (1.0 - nearWall(low.x, world, vec3(1.0, 0.0, 0.0))) * (1.0 - nearWall(high.x, world, vec3(-1.0, 0.0, 0.0)))
        * (1.0 - nearWall(low.z, world, vec3(0.0, 0.0, 1.0))) * (1.0 - nearWall(high.z, world, vec3(0.0, 0.0, -1.0)));
    lip = lipStrength * behindLip(low, high);
    return 1.0 - contactStrength * shown * (1.0 - open);
}

// How much of the key light the balls leave a point, from 0 to 1. Under a ball the shade has a soft edge a little
// wider than the ball and fades as it spreads further below, so that it reads as a blur on whatever lies there and never
// as a disc; it fades in over the ball's own depth too, so that what rises past the ball's middle is not cut by a line.
float underSpheres()
{
    float open = 1.0;
    for (int i = 0; i < shadeCount; i++)
    {
        vec3 off = vWorld - shadeSpheres[i].xyz;
        float radius = shadeSpheres[i].w;
        float along = dot(off, lightTravel);
        float below = max(along, 0.0);
        float across = length(off - along * lightTravel);
        float edge = radius * 0.45 + below * 0.35;
        float cover = 1.0 - smoothstep(radius - edge, radius + edge, across);
        float fade = radius / (radius + below * 0.15);
        open = min(open, 1.0 - cover * fade * smoothstep(-radius, 0.0, along));
    }
    return mix(1.0, open, vSphereStrength);
}

void main()
{
    vec3 n = normalize(vNormal);
    if (!gl_FrontFacing)
        n = -n;
    vec3 eye = perspective > 0.5 ? normalize(-vView) : vec3(0.0, 0.0, 1.0);
    vec4 base = vColor * vTint;
    float cloth = vNap;
    // The fleece, from -1 to 1: tufts in the mesh's own space, so that they move with the toy, with finer ones among them
    // where they are large enough on the screen. Each size fades into the cloth's even tone as its tufts shrink towards a
    // pixel, far off or seen edge-on, rather than flicker.
    float fleece = 0.0;
    if (cloth > 0.0)
    {
        // Curled, as fleece is: the crests of the lumps catch the light in short curls, broken up by finer tufts.
        // A size that has faded out entirely is not worked out at all: on a small window the finer one never is.
        float cells = length(fwidth(vFleece));
        float coarse = 1.0 - smoothstep(0.55, 1.0, cells);
        float fine = 1.0 - smoothstep(0.55, 1.0, cells * 2.3);
        if (coarse > 0.0)
            fleece = curls(vFleece) * coarse;
        if (fine > 0.0)
            fleece += 0.6 * lumps(vFleece * 2.3 + 17.0) * fine;
        fleece *= cloth;
    }

    // Cloth takes the light softly: the key wraps far round a form, half of Lambert's squared, so that the side turned
    // away keeps its colour and the light fades over it without a line.
    float facing = dot(n, toLight);
    float wrapped = facing * 0.5 + 0.5;
    wrapped *= wrapped;
    // What the surroundings throw back lights a face turned from the key too, as in a pale box.
    wrapped = mix(wrapped, 1.0, vBounce);
    // The fill comes down from the sky and up from the box's floor, whichever way the key falls, so that a wall turned
    // from the key still reads, and every shape has a darker base.
    vec3 fill = mix(groundColor, skyColor, dot(vec4(n, 0.0), viewToWorld[1]) * 0.5 + 0.5);
    // One soft highlight in the surface's own lighter colour, never a white spot: broad and faint as the light on
    // brushed felt on cloth, smaller and brighter on a hard toy, as on glazed vinyl.
    float half2 = max(dot(n, normalize(toLight + eye)), 0.0);
    half2 *= half2;
    float half4 = half2 * half2;
    float half8 = half4 * half4;
    float sheen = mix(half8 * half8 * 0.16, half8 * 0.1, cloth);
    float sun = sunlight(facing);
    float lip;
    float contact = contactLight(n, lip);
    // A ball hides the sky as well as the sun from what lies close under it, so its shade takes from all the light.
    if (shadeCount > 0 && vSphereStrength > 0.0)
        contact *= underSpheres();
    vec3 light = (fill + keyColor * wrapped * sun) * contact;
    // The nap catches the light where the cloth turns away from the eye: a rim, lighter on the lit side, that the tufts
    // break up; a hard surface keeps only a trace of it. Seen straight on, cloth's nap lies down and it is a shade deeper.
    float edge = 1.0 - clamp(dot(n, eye), 0.0, 1.0);
    float nap = edge * edge * rimColor.a * (0.3 + 0.7 * wrapped) * mix(0.5, 1.7 + 0.9 * fleece, cloth);
    // The tufts' tips catch the light and the hollows between them hold shade, the more where the light grazes them.
    light *= 1.0 + fleeceDepth * fleece * (1.3 - wrapped * 0.6);
    light *= 1.0 - 0.1 * cloth * (1.0 - edge);

    vec3 lighter = mix(base.rgb, vec3(1.0), 0.45);
    vec3 rgb = base.rgb * light + lighter * (keyColor * sheen * sun + mix(lighter, rimColor.rgb, 0.3) * nap) * contact;
    // Where a rounded form turns right away from the eye its colour deepens, as the drawings outline a shape in a dark
    // shade of its own, so that two toys of one colour that touch still read as two. Only where the surface curves across
    // the pixel: a flat face seen edge-on, as the box's lining, is no outline.
    // On cloth the outline is soft and broken by loose fibres that catch the light, a fuzz a pixel or two deep.
    // Nor where the whole turn lies within a pixel, on a rounded edge too thin to draw, seen edge-on: there the outline
    // could only come out as a row of broken dashes along it.
    float curving = smoothstep(0.0, 0.04, length(fwidth(n))) * (1.0 - smoothstep(0.3, 0.6, fwidth(edge)));
    float outline = outlineDepth * smoothstep(0.5, 0.95, edge) * curving;
    if (cloth > 0.0)
    {
        outline *= 1.0 - cloth * 0.7 * (0.5 + 0.5 * fleece) * smoothstep(0.6, 0.95, edge);
    }
    rgb *= 1.0 - outline;
    // Past three quarters, brightness is eased off rather than cut, so that a bright toy's lit top keeps its roundness
    // and its colour: the colour is scaled down as a whole, by its brightest part, so that a cream stays cream rather than
    // going grey as its red and green run up against white while its blue does not; only far past full does it pale.
    float brightest = max(max(rgb.r, rgb.g), rgb.b);
    if (brightest > 0.75)
    {
        float over = brightest - 0.75;
        float eased = 0.75 + 0.25 * (1.0 - exp(-4.0 * over));
        rgb = mix(rgb * (eased / brightest), vec3(eased), 0.5 * (1.0 - exp(-over)));
    }
    // The lip's shade darkens the colour as it is seen, so that it falls as deep on a bright toy as on the felt.
    rgb *= 1.0 - lip;
    fragment = vec4(rgb * base.a, base.a);
}
