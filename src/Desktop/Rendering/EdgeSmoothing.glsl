// Smooths the one-pixel steps along the edges of a picture of meshes, as FXAA does: at a pixel on an edge, it walks
// along the edge both ways to where the edge's step ends, and blends the pixel with its neighbour across the edge as
// much as the step's true line covers it. Colours are compared as colours, not by their brightness alone, so that a
// red toy's edge on a blue one of the same lightness is smoothed too. Premultiplied. Every read is of a whole pixel,
// which the software renderer does far faster than a filtered one. ON_BLACK makes what comes out opaque, as it comes out
// over opaque black, for smoothing straight onto the cleared frame without blending.
//
// What a pixel comes out as depends on the picture at most ReachPixels away (in KeptPicture.cs): the walk's steps add
// up to 10 pixels along the edge, and no read lies further across than the pixels next to it.
uniform sampler2D picture;
// The lower-left corner of the picture on the target, in pixels.
uniform vec2 origin;

out vec4 fragment;

// The least contrast, as the widest spread of a channel, that is an edge; and as a share of the brightest channel round it.
const float Least = 0.05;
const float Relative = 0.1;
// How far a lone pixel, or a line a pixel thin, is blended into what is round it.
const float Lone = 0.75;
// The walk's steps along the edge, and how far past its last read an end not found is taken to lie.
const int Steps = 6;
const int Step[Steps] = int[](1, 1, 1, 2, 2, 3);
const int Beyond = 4;

// The picture's last column and row.
uniform vec2 last;

vec4 at(ivec2 p)
{
    return texelFetch(picture, clamp(p, ivec2(0), ivec2(last)), 0);
}

// How much a vector of colour differences changes, by its largest channel.
float most(vec4 d)
{
    d = abs(d);
    return max(max(d.r, d.g), max(d.b, d.a));
}

void main()
{
    ivec2 p = ivec2(gl_FragCoord.xy - origin);
    vec4 c = at(p);
    vec4 n = at(p + ivec2(0, 1));
    vec4 s = at(p - ivec2(0, 1));
    vec4 e = at(p + ivec2(1, 0));
    vec4 w = at(p - ivec2(1, 0));
    // Most pixels lie inside a shape, and are done with here, as cheaply as can be: by how far apart the channels of
    // the five spread.
    vec4 high = max(max(max(n, s), max(e, w)), c);
    float range = most(high - min(min(min(n, s), min(e, w)), c));
    if (range < max(Least, most(high) * Relative))
    {
        fragment = c;
#ifdef ON_BLACK
        fragment.a = 1.0;
#endif
        return;
    }

    vec4 ne = at(p + ivec2(1, 1));
    vec4 sw = at(p - ivec2(1, 1));
    vec4 nw = at(p + ivec2(-1, 1));
    vec4 se = at(p + ivec2(1, -1));
    // An edge along the rows changes most from row to row.
    float acrossRows = most(nw + sw - 2.0 * w) + 2.0 * most(n + s - 2.0 * c) + most(ne + se - 2.0 * e);
    float acrossColumns = most(nw + ne - 2.0 * n) + 2.0 * most(e + w - 2.0 * c) + most(sw + se - 2.0 * s);
    bool alongRows = acrossRows >= acrossColumns;

    // The side across the edge where the colour changes most, the step to it, and the axis from this colour to that one.
    vec4 before = alongRows ? s : w;
    vec4 after = alongRows ? n : e;
    bool towardsBefore = distance(before, c) >= distance(after, c);
    vec4 side = towardsBefore ? before : after;
    ivec2 across = (alongRows ? ivec2(0, 1) : ivec2(1, 0)) * (towardsBefore ? -1 : 1);
    ivec2 along = alongRows ? ivec2(1, 0) : ivec2(0, 1);
    float gradient = distance(side, c);
    vec4 middle = 0.5 * (c + side);
    vec4 axis = (side - c) / gradient;

    // Along the line between the two, both ways, to where it differs from its mean here by a quarter of the step.
    ivec2 back = p, forth = p;
    int toBack = 0, toForth = 0;
    float endBack = 0.0, endForth = 0.0;
    bool backDone = false, forthDone = false;
    for (int i = 0; i < Steps; i++)
    {
        if (!backDone)
        {
            toBack += Step[i];
            back -= along * Step[i];
            vec4 end = 0.5 * (at(back) + at(back + across)) - middle;
            endBack = dot(end, axis);
            backDone = length(end) >= 0.25 * gradient;
        }
        if (!forthDone)
        {
            toForth += Step[i];
            forth += along * Step[i];
            vec4 end = 0.5 * (at(forth) + at(forth + across)) - middle;
            endForth = dot(end, axis);
            forthDone = length(end) >= 0.25 * gradient;
        }
        if (backDone && forthDone)
            break;
    }

    toBack += backDone ? 0 : Beyond;
    toForth += forthDone ? 0 : Beyond;

    // The ends lie half a pixel short of where they were found, as the step lies between two reads.
    float nearer = float(min(toBack, toForth)) - 0.5;
    float whole = float(toBack + toForth) - 1.0;
    // This colour lies on the near side of the mean; the step's line crosses this pixel only where the line's far
    // end turns towards this colour's side.
    bool turns = (toBack < toForth ? endBack : endForth) >= 0.0;
    float offset = turns ? 0.5 - nearer / whole : 0.0;

    // A pixel unlike all round it is blended in as well.
    vec4 round = (2.0 * (n + s + e + w) + ne + nw + se + sw) / 12.0;
    float span = max(max(distance(n, c), distance(s, c)), max(distance(e, c), distance(w, c)));
    float lone = clamp(distance(round, c) / span, 0.0, 1.0);
    lone = (3.0 - 2.0 * lone) * lone * lone;
    offset = max(offset, lone * lone * Lone);

    // Rounded as the picture that keeps it rounds, so that laying it straight gives what laying that does.
    fragment = floor(mix(c, side, offset) * 255.0 + 0.5) / 255.0;
#ifdef ON_BLACK
    fragment.a = 1.0;
#endif
}
