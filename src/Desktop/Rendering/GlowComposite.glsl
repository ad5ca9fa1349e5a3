// The blurred silhouettes, strengthened, outside the shapes themselves. Premultiplied.
in vec2 vUv;

uniform sampler2D picture;
uniform sampler2D silhouettes;
uniform float strength;

out vec4 fragment;

void main()
{
    vec4 glow = texture(picture, vUv);
    float shape = texture(silhouettes, vUv).a;
    float alpha = clamp(glow.a * strength, 0.0, 1.0) * (1.0 - shape);
    fragment = vec4(glow.rgb / max(glow.a, 0.0001) * alpha, alpha);
}
