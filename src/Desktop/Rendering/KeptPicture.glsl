// A kept picture of meshes, laid over the frame pixel for pixel. Premultiplied. ON_BLACK makes it opaque, as it comes
// out over opaque black, for laying over the cleared frame without blending.
uniform sampler2D picture;
// The lower-left corner of the picture on the target, in pixels.
uniform vec2 origin;

out vec4 fragment;

void main()
{
    fragment = texelFetch(picture, ivec2(gl_FragCoord.xy - origin), 0);
#ifdef ON_BLACK
    fragment.a = 1.0;
#endif
}
