// Matrices are for row vectors, as the engine's: a point times model-view times projection. An instance's own matrices
// arrive a row to an attribute, so that they read as turned over: matrix * point is the engine's point times matrix.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in mat4 modelView;
layout(location = 7) in mat4 normals;
layout(location = 11) in vec4 tint;
// How far off the surface the shadow map is looked up, in the mesh's own units, how dark the shadow is, and how dark
// the balls that hang over it may make it.
layout(location = 12) in vec4 shading;
// How much of the surface is cloth, from 0 for a hard one to 1.
layout(location = 13) in float nap;

uniform mat4 projection;
uniform mat4 viewToShadow;
uniform mat4 viewToWorld;

// Radians of the knit's wave to a unit of the mesh: a loop about a twelfth of a toy's width.
const float knitScale = 48.0;
const mat3 knitTurn = mat3(0.8, 0.36, -0.48, -0.6, 0.48, -0.64, 0.0, 0.8, 0.6);

out vec3 vNormal;
out vec3 vView;
out vec4 vColor;
// Where the point is looked up in the shadow map, and its depth there, all from 0 to 1.
out vec3 vShadow;
// Where the point is in the world, for the walls and floor of a box round it.
out vec3 vWorld;
// The point in the mesh's own space, turned off its axes and scaled to the cloth's knit, so that the knit's rows run
// aslant every part and never along a seam or a rim; with how much of the surface is cloth.
out vec3 vKnit;
out float vNap;
flat out vec4 vTint;
flat out float vShadowStrength;
flat out float vSphereStrength;

void main()
{
    vec4 seen = modelView * vec4(position, 1.0);
    vView = seen.xyz;
    vWorld = (seen * viewToWorld).xyz;
    vNormal = (normals * vec4(normal, 0.0)).xyz;
    vColor = color;
    vNap = nap;
    vKnit = knitTurn * position * knitScale;
    vTint = tint;
    vSphereStrength = shading.z;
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
