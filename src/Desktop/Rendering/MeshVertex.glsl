// Matrices are for row vectors, as the engine's: a point times model-view times projection.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;

uniform mat4 modelView;
uniform mat4 projection;
uniform mat4 normalMatrix;
uniform mat4 toShadow;
uniform float shadowOffset;

out vec3 vNormal;
out vec3 vView;
out vec4 vColor;
out vec4 vShadow;

void main()
{
    vec4 seen = vec4(position, 1.0) * modelView;
    vView = seen.xyz;
    vNormal = (vec4(normal, 0.0) * normalMatrix).xyz;
    vColor = color;
#ifdef SHADOWED
    // Looked up a little off the surface, along its normal, so that a surface does not shade itself in stripes.
    vShadow = vec4(position + normalize(normal) * shadowOffset, 1.0) * toShadow;
#endif
    gl_Position = seen * projection;
}
