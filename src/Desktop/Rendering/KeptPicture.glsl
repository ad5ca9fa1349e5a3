// A kept picture of meshes, laid over the frame pixel for pixel. Premultiplied.
uniform sampler2D picture;
// The lower-left corner of the picture on the target, in pixels.
uniform vec2 origin;

out vec4 fragment;

void main()
{
    fragment = texelFetch(picture, ivec2(gl_FragCoord.xy - origin), 0);
}
