// Switched off: grey, lifted a little so that dark colours stay readable.
vec4 shade(vec4 color, vec2 local, vec2 screen)
{
    float luma = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    return vec4(vec3(mix(luma, color.a, 0.12)), color.a);
}
