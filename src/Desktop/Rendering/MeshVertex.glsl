// Matrices are for row vectors, as the engine's: a point times model-view times projection. An instance's own matrices
// arrive a row to an attribute, so that they read as turned over: matrix * point is the engine's point times matrix.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in mat4 modelView;
layout(location = 7) in mat4 normals;
layout(location = 11) in vec4 tint;
// How far off the surface the shadow map is looked up, in the mesh's own units, how dark the shadow is, how dark the
// balls that hang over it may make it, and how much of the key light reaches it from all round.
layout(location = 12) in vec4 shading;
// How much of the surface is cloth, from 0 for a hard one to 1.
layout(location = 13) in float nap;

uniform mat4 projection;
uniform mat4 viewToShadow;
uniform mat4 viewToWorld;

// Cells of the fleece's lattice to a unit of the mesh: a tuft about a fifteenth of a toy's width, a few pixels across
// even on a small window, where a finer weave fades out.
const float fleeceScale = 11.0;
const mat3 fleeceTurn = mat3(0.8, 0.36, -0.48, -0.6, 0.48, -0.64, 0.0, 0.8, 0.6);

out vec3 vNormal;
out vec3 vView;
out vec4 vColor;
// Where the point is looked up in the shadow map, and its depth there, all from 0 to 1.
out vec3 vShadow;
// Where the point is in the world, for the walls and floor of a box round it.
out vec3 vWorld;
// The point in the mesh's own space, turned off its axes and scaled to the fleece's tufts, so that they move with the toy
// and no row of them runs along a seam or a rim; with how much of the surface is cloth.
out vec3 vFleece;
out float vNap;
flat out vec4 vTint;
flat out float vShadowStrength;
flat out float vSphereStrength;
flat out float vBounce;

void main()
{
    vec4 seen = modelView * vec4(position, 1.0);
    vView = seen.xyz;
    vWorld = (seen * viewToWorld).xyz;
    vNormal = (normals * vec4(normal, 0.0)).xyz;
    vColor = color;
    vNap = nap;
    vFleece = fleeceTurn * position * fleeceScale;
    vTint = tint;
    vSphereStrength = shading.z;
    vBounce = shading.w;
#ifdef SHADOWED
    // Looked up a little off the surface, along its normal, so that a surface does not shade itself in stripes. The
    // light's view is parallel, so the map's place varies in step across a triangle and is found here once a corner.
    vec4 shadow = (modelView * vec4(position + normalize(normal) * shading.x, 1.0)) * viewToShadow;
    vShadow = shadow.xyz / shadow.w * 0.5 + 0.5;
    vShadowStrength = shading.y;
#else
    vShadow = vec3(0.0);
    vShadowStrength = 0.0;
#endif
    gl_Position = seen * projection;
}
