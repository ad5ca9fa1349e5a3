// Only where the mesh lies, for shadow maps and outline silhouettes.
layout(location = 0) in vec3 position;

uniform mat4 toClip;

void main()
{
    gl_Position = vec4(position, 1.0) * toClip;
}
