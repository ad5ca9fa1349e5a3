// Only where the mesh lies, for shadow maps and outline silhouettes.
layout(location = 0) in vec3 position;
#ifdef INSTANCED
// An instance's whole way to clip space, a row to an attribute, as the lit meshes have their matrices.
layout(location = 3) in mat4 instanceToClip;
#endif

uniform mat4 toClip;

void main()
{
#ifdef INSTANCED
    gl_Position = instanceToClip * vec4(position, 1.0);
#else
    gl_Position = vec4(position, 1.0) * toClip;
#endif
}
