// Only where the mesh lies, for shadow maps and outline silhouettes.
layout(location = 0) in vec3 position;
#ifdef INSTANCED
// An instance's placement, a row to an attribute, as the lit meshes have it.
layout(location = 3) in mat4 toWorld;
#endif

uniform mat4 toClip;

void main()
{
#ifdef INSTANCED
    gl_Position = (toWorld * vec4(position, 1.0)) * toClip;
#else
    gl_Position = vec4(position, 1.0) * toClip;
#endif
}
